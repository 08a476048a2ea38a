namespace KidsJigsaw.Platform;

/// <summary>A template of the running scene, checked when the scene was built, ready to be copied.</summary>
public sealed class ObjectTemplate
{
    internal ObjectTemplate(PreparedObject prepared) => Prepared = prepared;

    internal PreparedObject Prepared { get; }

    public string Name => Prepared.Description.Name;

    public override string ToString() => $"template '{Name}'";
}
