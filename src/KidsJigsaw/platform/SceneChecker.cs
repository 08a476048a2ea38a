/*
 * Turns a scene description into a PreparedScene in two passes, stopping at the first problem with
 * a SceneBuildException. The first pass indexes names and wraps each object and template with its
 * looked-up picture; the second fills in their behaviours, resolving each setting by the kind its
 * rule declares. The split lets a setting refer to an object or template that stands later in the
 * description. References to objects come out as positions in the scene's object list, references
 * to templates as handles, and clips as the assets found by name.
 */
namespace KidsJigsaw.Platform;

/// <summary>
/// Checks a scene description against the behaviour registry and the assets, and prepares it.
/// Every refusal names the scene, the object and the field.
/// </summary>
internal sealed class SceneChecker
{
    private readonly BehaviourRegistry _registry;
    private readonly GameAssets _assets;

    public SceneChecker(BehaviourRegistry registry, GameAssets assets)
    {
        _registry = registry;
        _assets = assets;
    }

    /// <summary>
    /// Both name indexes are built before pictures are looked up, so a nameless object is refused
    /// before a missing picture is. The description itself is only read; the results go into new
    /// prepared objects.
    /// </summary>
    public PreparedScene Prepare(SceneDescription scene)
    {
        var objectIndex = IndexByName(scene, scene.Objects, "object");
        var templates = new List<PreparedObject>();
        var templateIndex = IndexByName(scene, scene.Templates, "template");

        // Prepared objects keep the order of the description, so a position from the name index is
        // valid in this list too.
        var objects = scene.Objects.Select(o => new PreparedObject(o, PictureOf(scene, o))).ToList();
        templates.AddRange(scene.Templates.Select(t => new PreparedObject(t, PictureOf(scene, t))));
        // Each handle wraps its prepared template while that one still has no behaviours. The loop
        // below fills the same instances, so a handle stored in a setting sees the finished
        // template.
        var templateHandles = templates.Select(t => new ObjectTemplate(t)).ToArray();

        foreach (var list in new[] { objects, templates })
            foreach (var prepared in list)
                PrepareBehaviours(scene, prepared, objectIndex, templateIndex, templateHandles, objects);

        return new PreparedScene(scene, objects, templateHandles);
    }

    /// <summary>
    /// Maps each name to its positions in the list, compared case-sensitively. Duplicates are kept,
    /// not refused: names A, B, A give A at 0 and 2, and B at 1. A nameless entry can only be
    /// reported by its position, such as #1.
    /// </summary>
    private static Dictionary<string, List<int>> IndexByName(SceneDescription scene, List<ObjectDescription> list, string what)
    {
        var index = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++)
        {
            if (string.IsNullOrEmpty(list[i].Name))
                throw new SceneBuildException(scene.Name, $"#{i}", "name", $"the {what} has no name");
            if (!index.TryGetValue(list[i].Name, out var at)) index[list[i].Name] = at = new List<int>();
            at.Add(i);
        }
        return index;
    }

    /// <summary>
    /// No picture is a valid answer (null) unless the hit shape needs one to test presses against.
    /// </summary>
    private Picture? PictureOf(SceneDescription scene, ObjectDescription obj)
    {
        if (obj.Picture is null)
        {
            if (obj.HitShape is PictureHit)
                throw new SceneBuildException(scene.Name, obj.Name, "hitShape", "takes presses on its picture's opaque pixels but has no picture");
            return null;
        }
        if (!_assets.TryGetPicture(obj.Picture, out var picture))
            throw new SceneBuildException(scene.Name, obj.Name, "picture", $"no picture '{obj.Picture}' among the game's assets");
        // The mark is set on the shared picture and not cleared here. It makes PicturePreparer
        // keep the pixels after building the texture, as presses are tested on them.
        if (obj.HitShape is PictureHit) picture.TakesPressesOnItsPixels = true;
        return picture;
    }

    /// <summary>
    /// Goes through the behaviours in their described order and adds each one only once its
    /// settings have passed.
    /// </summary>
    private void PrepareBehaviours(
        SceneDescription scene, PreparedObject prepared,
        Dictionary<string, List<int>> objectIndex, Dictionary<string, List<int>> templateIndex,
        ObjectTemplate[] templates, List<PreparedObject> objects)
    {
        var obj = prepared.Description;
        foreach (var behaviour in obj.Behaviours)
        {
            if (!_registry.TryGet(behaviour.ClassName, out var type))
                throw new SceneBuildException(scene.Name, obj.Name, behaviour.ClassName, $"no behaviour class '{behaviour.ClassName}'");
            if (type.NeedsAudioSource && !obj.HasAudioSource)
                throw new SceneBuildException(scene.Name, obj.Name, $"{type.ClassName}.audioSource", "the object has no audio source, which this class plays through");

            var result = new PreparedBehaviour(type);
            foreach (var (field, value) in behaviour.Settings)
            {
                var where = $"{type.ClassName}.{field}";
                if (!type.Settings.TryGetValue(field, out var rule))
                    throw new SceneBuildException(scene.Name, obj.Name, where, $"class '{type.ClassName}' has no setting '{field}'");
                result.Settings.Add(Resolve(scene, obj, where, rule, value, objectIndex, templateIndex, templates, objects));
            }
            // The loop above sees only settings that were given, so missing ones are looked for
            // from the rules' side. An optional setting left out gets no entry in the result.
            foreach (var rule in type.Settings.Values)
                if (rule.Required && !behaviour.Settings.ContainsKey(rule.Name))
                    throw new SceneBuildException(scene.Name, obj.Name, $"{type.ClassName}.{rule.Name}", "is not set, and the class needs it");
            prepared.Behaviours.Add(result);
        }
    }

    /// <summary>
    /// Object references are looked up among the scene's objects even when the setting belongs to a
    /// template.
    /// </summary>
    private PreparedSetting Resolve(
        SceneDescription scene, ObjectDescription obj, string where, SettingRule rule, SettingValue value,
        Dictionary<string, List<int>> objectIndex, Dictionary<string, List<int>> templateIndex,
        ObjectTemplate[] templates, List<PreparedObject> objects)
    {
        // Only builds the exception; the caller throws it, which lets the switch expressions below
        // use it as an arm.
        SceneBuildException Wrong() =>
            new(scene.Name, obj.Name, where, $"expects {Describe(rule.Kind)}, got {value.Describe()}");

        // A name must fit exactly one object. With objects A, B, A, a reference to B gives 1,
        // while A is refused as naming 2 objects. Duplicates that nothing refers to pass.
        int FindObject(string name)
        {
            if (!objectIndex.TryGetValue(name, out var at))
                throw new SceneBuildException(scene.Name, obj.Name, where, $"refers to '{name}', which the scene does not hold");
            if (at.Count > 1)
                throw new SceneBuildException(scene.Name, obj.Name, where, $"refers to '{name}', which names {at.Count} objects");
            return at[0];
        }

        switch (rule.Kind)
        {
            case SettingKind.Number:
                return value switch
                {
                    NumberSetting n => new PreparedSetting(rule, n.Value),
                    IntegerSetting i => new PreparedSetting(rule, (float)i.Value),
                    _ => throw Wrong(),
                };
            case SettingKind.Integer:
                return value is IntegerSetting iv ? new PreparedSetting(rule, iv.Value) : throw Wrong();
            case SettingKind.Flag:
                return value is BoolSetting bv ? new PreparedSetting(rule, bv.Value) : throw Wrong();
            case SettingKind.Text:
                return value is TextSetting tv ? new PreparedSetting(rule, tv.Value) : throw Wrong();
            case SettingKind.Point:
                return value is PointSetting pv ? new PreparedSetting(rule, pv.Value) : throw Wrong();
            case SettingKind.Clip:
                if (value is not ClipSetting cv) throw Wrong();
                if (!_assets.TryGetClip(cv.Name, out var clip))
                    throw new SceneBuildException(scene.Name, obj.Name, where, $"no sound clip '{cv.Name}' among the game's assets");
                return new PreparedSetting(rule, clip);
            case SettingKind.Template:
                if (value is not RefSetting rt) throw Wrong();
                if (!templateIndex.TryGetValue(rt.Name, out var tAt))
                    throw new SceneBuildException(scene.Name, obj.Name, where, $"refers to template '{rt.Name}', which the scene does not hold");
                return new PreparedSetting(rule, templates[tAt[0]]);
            case SettingKind.Object:
                if (value is not RefSetting ro) throw Wrong();
                // The running object does not exist yet, so the value stays null and the position
                // stands in for it.
                return new PreparedSetting(rule, null, new[] { FindObject(ro.Name) });
            case SettingKind.BehaviourList:
                if (value is not RefListSetting rl) throw Wrong();
                // Positions keep the order of the names, and an empty list passes as an empty
                // array.
                var indices = rl.Names.Select(FindObject).ToArray();
                foreach (var i in indices)
                    if (!objects[i].Description.Behaviours.Any(b => b.ClassName == rule.BehaviourClass))
                        throw new SceneBuildException(scene.Name, obj.Name, where,
                            $"lists '{objects[i].Description.Name}', which carries no '{rule.BehaviourClass}'");
                return new PreparedSetting(rule, null, indices);
            default:
                throw Wrong();
        }
    }

    /// <summary>
    /// Words for the "expects" half of the message in Resolve; a kind without an arm shows its enum
    /// name.
    /// </summary>
    private static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Number => "a number",
        SettingKind.Integer => "an integer",
        SettingKind.Flag => "a flag",
        SettingKind.Text => "a text",
        SettingKind.Point => "a point",
        SettingKind.Object => "a reference to an object",
        SettingKind.Template => "a reference to a template",
        SettingKind.Clip => "a sound clip",
        SettingKind.BehaviourList => "a list of object references",
        _ => kind.ToString(),
    };
}
