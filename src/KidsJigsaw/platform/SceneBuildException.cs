namespace KidsJigsaw.Platform;

/// <summary>A scene description that cannot be built, with the scene, object and field at fault.</summary>
public sealed class SceneBuildException : Exception
{
    public SceneBuildException(string scene, string obj, string field, string problem)
        : base($"scene '{scene}', object '{obj}', field '{field}': {problem}")
    {
        Scene = scene;
        ObjectName = obj;
        Field = field;
    }

    public string Scene { get; }
    public string ObjectName { get; }
    public string Field { get; }
}
