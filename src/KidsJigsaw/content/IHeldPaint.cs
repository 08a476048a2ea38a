namespace KidsJigsaw.Content;

/// <summary>A shared paint that can be told to let go of what it holds.</summary>
internal interface IHeldPaint
{
    void LetGo();
}
