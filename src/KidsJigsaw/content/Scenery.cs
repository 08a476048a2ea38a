namespace KidsJigsaw.Content;

/// <summary>The kinds of backdrop a subject can stand in.</summary>
public enum Scenery
{
    Meadow,
    Sky,
    Night,
    Sea,
    Harbour,
    Snow,
    Desert,
    Road,
    Kitchen,
    Playroom,
}
