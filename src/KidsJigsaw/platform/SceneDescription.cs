/*
 * Holds a scene as plain, mutable data, with objects and templates in separate lists that keep the
 * order of adding. Nothing is checked here: nameless entries and broken references come to light
 * when SceneChecker prepares the scene.
 */
using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>A scene as data: its camera, its objects and the templates its code may copy.</summary>
public sealed class SceneDescription
{
    public SceneDescription(string name) => Name = name;

    public string Name { get; }
    public Rgba Background { get; set; } = new(135, 206, 250);
    public Vector3 CameraPosition { get; set; } = new(0, 0, -10);
    public float CameraHalfHeight { get; set; } = 3f;
    public List<ObjectDescription> Objects { get; } = new();
    public List<ObjectDescription> Templates { get; } = new();

    /// <summary>
    /// Returns the same instance, so a caller can add and keep it in one expression.
    /// </summary>
    public ObjectDescription Add(ObjectDescription obj)
    {
        Objects.Add(obj);
        return obj;
    }

    public ObjectDescription AddTemplate(ObjectDescription template)
    {
        Templates.Add(template);
        return template;
    }
}
