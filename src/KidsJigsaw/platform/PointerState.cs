using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>The pointer for one frame: where it is in window pixels and what its button did since the last frame.</summary>
public readonly record struct PointerState(Vector2 Position, bool Down, bool Pressed, bool Released);
