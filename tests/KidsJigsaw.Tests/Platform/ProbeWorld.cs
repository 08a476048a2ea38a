/*
 * Builds and launches games whose objects each carry a Probe tagged with the object's name. Fill
 * Setup and call Scene first, then Launch, and only then Obj or ProbeOf, which read the launched
 * Game. The order of the Scene calls sets the build indexes, from 0.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Platform;

/// <summary>Small scenes of probe objects, sharing one journal.</summary>
public sealed class ProbeWorld
{
    public readonly List<string> Journal = new();
    public readonly SceneList Scenes = new();
    public readonly BehaviourRegistry Registry = new();
    public readonly Dictionary<string, Action<Probe>> Setup = new();
    public TestGame Game = null!;

    public ProbeWorld()
    {
        Registry.Register("probe", () => new Probe { Journal = Journal }, s => s
            .Text("tag", (b, v) =>
            {
                b.Tag = v;
                // Runs while the loader is binding settings, before any handler is called, so it
                // should only assign handlers and leave work on the runtime to them.
                if (Setup.TryGetValue(v, out var setup)) setup(b);
            })
            .Object("other", (b, o) => b.Other = o, required: false));
    }

    public static ObjectDescription Box(string name, float x = 0, int order = 0, float size = 1) => new(name)
    {
        Position = new Vector3(x, 0, 0),
        DrawOrder = order,
        HitShape = new RectangleHit(new Vector2(size, size)),
    };

    public ProbeWorld Scene(string name, params ObjectDescription[] objects)
    {
        Scenes.Add(name, () =>
        {
            var scene = new SceneDescription(name);
            foreach (var o in objects)
            {
                // The factory runs on each load. Adding the probe to a new copy keeps a scene that
                // is loaded twice from giving its objects two probes. Only the fields listed here
                // are carried over.
                var copy = new ObjectDescription(o.Name)
                {
                    Position = o.Position, DrawOrder = o.DrawOrder, HitShape = o.HitShape, Shown = o.Shown, Size = o.Size,
                };
                copy.With("probe").Set("tag", SettingValue.Of(o.Name));
                scene.Add(copy);
            }
            return scene;
        });
        return this;
    }

    public TestGame Launch()
    {
        Game = new TestGame(Scenes, Registry);
        Game.Host.Launch();
        return Game;
    }

    /// <summary>
    /// Finds hidden objects too, and throws unless exactly one object has the name.
    /// </summary>
    public SceneObject Obj(string name) => Game.Runtime.Objects.Single(o => o.Name == name);

    public Probe ProbeOf(string name) => Obj(name).GetBehaviour<Probe>()!;
}
