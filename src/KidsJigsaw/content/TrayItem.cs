using System.Numerics;

namespace KidsJigsaw.Content;

/// <summary>A loose piece as the tray sees it: its drawn picture's size and the part of it that is opaque, around its centre.</summary>
public readonly record struct TrayItem(Vector2 PictureSize, WorldRect Opaque);
