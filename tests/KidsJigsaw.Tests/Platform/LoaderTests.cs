/*
 * Checks how a scene description becomes live objects: settings are bound by name, and faulty
 * scenes are refused with a message that says where the fault lies. Valid builds a small correct
 * scene, which a test may spoil in one place, and Registry says which settings the behaviour
 * classes take. Refusals go through Load, which only checks the scene, while the binding tests
 * launch a game and look at the objects it made.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Platform;

public sealed class LoaderTests
{
    /// <summary>
    /// Has one field for each kind of setting the registry can bind here, so a test can read back
    /// what the loader assigned.
    /// </summary>
    private sealed class Needy : Behaviour
    {
        public SceneObject? target;
        public float speed;
        public SoundClip? sound;
        public ObjectTemplate? prefab;
        public Needy[] friends = Array.Empty<Needy>();
    }

    /// <summary>
    /// Only "friends" is optional. "plain" makes the same C# type as "needy" but under another name
    /// and with no settings, which lets the "rock" case show that a list item is judged by its
    /// registered class name and not by its type.
    /// </summary>
    private static BehaviourRegistry Registry() => new BehaviourRegistry()
        .Register("needy", () => new Needy(), s => s
            .Object("target", (b, v) => b.target = v)
            .Number("speed", (b, v) => b.speed = v)
            .Clip("sound", (b, v) => b.sound = v)
            .Template("prefab", (b, v) => b.prefab = v)
            .Behaviours<Needy>("friends", "needy", (b, v) => b.friends = v, required: false)
            .UsesAudioSource())
        .Register("plain", () => new Needy());

    /// <summary>
    /// Builds a scene that loads without fault: "piece" refers to the object "place", the template
    /// "star", the clip "ding" and, through "friends", to itself. The names "pic" and "ding" must
    /// match those in Assets.
    /// </summary>
    private static SceneDescription Valid(Action<SceneDescription, BehaviourDescription, ObjectDescription>? spoil = null)
    {
        var scene = new SceneDescription("demo");
        scene.Add(new ObjectDescription("place"));
        scene.AddTemplate(new ObjectDescription("star") { Picture = "pic" });
        var obj = scene.Add(new ObjectDescription("piece") { HasAudioSource = true, Picture = "pic" });
        var b = obj.With("needy")
            .Set("target", SettingValue.Ref("place"))
            .Set("speed", SettingValue.Of(2))
            .Set("sound", SettingValue.Clip("ding"))
            .Set("prefab", SettingValue.Ref("star"))
            .Set("friends", SettingValue.Refs("piece"));
        // Runs last, on a complete scene, so the spoiled part is the only fault. Setting a name
        // again replaces its value, as when "speed" goes from 2 to "fast".
        spoil?.Invoke(scene, b, obj);
        return scene;
    }

    private static GameAssets Assets()
    {
        var assets = new GameAssets();
        assets.Add(new Picture("pic", new RgbaImage(1, 1)));
        assets.Add(new SoundClip("ding", new float[10], 1000));
        return assets;
    }

    private static void Load(SceneDescription scene)
    {
        var scenes = new SceneList();
        scenes.Add(scene.Name, () => scene);
        // Check is called without launching the game, so a refusal comes straight out of this call
        // to Assert.Throws.
        new TestGame(scenes, Registry(), Assets()).Runtime.Check(0);
    }

    [Fact]
    public void A_valid_scene_binds_every_setting_by_name()
    {
        var scene = Valid();
        var scenes = new SceneList();
        scenes.Add("demo", () => scene);
        var game = new TestGame(scenes, Registry(), Assets());
        game.Host.Launch();
        var piece = game.Runtime.Objects.Single(o => o.Name == "piece");
        var needy = piece.GetBehaviour<Needy>()!;
        Assert.Equal("place", needy.target!.Name);
        Assert.Equal(2f, needy.speed);
        Assert.Equal("ding", needy.sound!.Name);
        Assert.Equal("star", needy.prefab!.Name);
        // "friends" lists the very object that carries the setting, so the loader must have made
        // the behaviour before it fills in the references to it.
        Assert.Same(needy, Assert.Single(needy.friends));
        Assert.Equal("needy", needy.ClassName);
    }

    /// <summary>
    /// Each row gives a label, the change that spoils the scene and the part of the message
    /// expected for it. A change should leave just one fault, or another could be reported first:
    /// the broken template gets an audio source so that its unset "target" is what the message
    /// names.
    /// </summary>
    public static TheoryData<string, Action<SceneDescription, BehaviourDescription, ObjectDescription>, string> Refusals => new()
    {
        { "unknown class", (_, _, o) => o.With("nobody"), "'piece', field 'nobody': no behaviour class 'nobody'" },
        { "unknown setting", (_, b, _) => b.Set("colour", SettingValue.Of(1)), "field 'needy.colour': class 'needy' has no setting 'colour'" },
        { "wrong type", (_, b, _) => b.Set("speed", SettingValue.Of("fast")), "field 'needy.speed': expects a number, got text \"fast\"" },
        { "missing object", (_, b, _) => b.Set("target", SettingValue.Ref("nowhere")), "field 'needy.target': refers to 'nowhere', which the scene does not hold" },
        { "ambiguous object", (s, _, _) => s.Add(new ObjectDescription("place")), "field 'needy.target': refers to 'place', which names 2 objects" },
        { "required unset", (_, b, _) => b.Settings.Remove("target"), "field 'needy.target': is not set, and the class needs it" },
        { "missing template", (_, b, _) => b.Set("prefab", SettingValue.Ref("moon")), "field 'needy.prefab': refers to template 'moon'" },
        { "missing clip", (_, b, _) => b.Set("sound", SettingValue.Clip("boom")), "field 'needy.sound': no sound clip 'boom'" },
        { "missing picture", (_, _, o) => o.Picture = "gone", "object 'piece', field 'picture': no picture 'gone'" },
        { "no audio source", (_, _, o) => o.HasAudioSource = false, "field 'needy.audioSource': the object has no audio source" },
        { "list item of another class", (s, b, _) => { s.Add(new ObjectDescription("rock")).With("plain"); b.Set("friends", SettingValue.Refs("piece", "rock")); }, "field 'needy.friends': lists 'rock', which carries no 'needy'" },
        { "broken template", (s, _, _) => { s.Templates[0].HasAudioSource = true; s.Templates[0].With("needy"); }, "object 'star', field 'needy.target': is not set" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_faulty_scene_is_refused_naming_the_scene_object_and_field(string fault, Action<SceneDescription, BehaviourDescription, ObjectDescription> spoil, string message)
    {
        var e = Assert.Throws<SceneBuildException>(() => Load(Valid(spoil)));
        Assert.StartsWith("scene 'demo', object '", e.Message);
        // The rows hold just the telling part of the message, hence Contains. The label serves
        // only to identify the row when the check fails.
        Assert.True(e.Message.Contains(message), $"{fault}: {e.Message}");
    }

    [Fact]
    public void A_copied_template_gets_its_settings_and_creation_handler_at_once()
    {
        var scene = Valid();
        scene.Templates[0].HasAudioSource = true;
        // The template needs its own audio source and required settings, as an object does;
        // "friends" may stay unset. Its "prefab" names the template itself, so binding must not
        // copy templates as it goes.
        scene.Templates[0].With("needy")
            .Set("target", SettingValue.Ref("place")).Set("sound", SettingValue.Clip("ding")).Set("prefab", SettingValue.Ref("star"));
        var scenes = new SceneList();
        scenes.Add("demo", () => scene);
        var game = new TestGame(scenes, Registry(), Assets());
        game.Host.Launch();
        var prefab = game.Runtime.Objects.Single(o => o.Name == "piece").GetBehaviour<Needy>()!.prefab!;
        // No frame is stepped between the copy and the checks, so position, settings and audio
        // source must all be in place when CreateFromTemplate returns.
        var copy = game.Runtime.CreateFromTemplate(prefab, new Vector3(1, 2, 0));
        Assert.Equal(new Vector3(1, 2, 0), copy.Position);
        Assert.Equal("place", copy.GetBehaviour<Needy>()!.target!.Name);
        Assert.NotNull(copy.AudioSource);
    }
}
