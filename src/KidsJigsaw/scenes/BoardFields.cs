using KidsJigsaw.Platform;

namespace KidsJigsaw.Scenes;

/// <summary>
/// The home field and the picture fields that a scene's pieces and its manager both hold,
/// bound under that scene's own field names.
/// </summary>
public static class BoardFields
{
    public static BehaviourSchema<T> HomeAndReveals<T>(
        this BehaviourSchema<T> schema, PuzzleScene scene,
        Action<T, SceneObject> home, Action<T, int, SceneObject> reveal)
        where T : Behaviour
    {
        schema.Object(scene.HomeField, home);
        for (var i = 0; i < scene.PictureFields.Count; i++)
        {
            var at = i;
            schema.Object(scene.PictureFields[i], (b, o) => reveal(b, at, o));
        }
        return schema;
    }
}
