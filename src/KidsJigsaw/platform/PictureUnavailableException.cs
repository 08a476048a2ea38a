namespace KidsJigsaw.Platform;

/// <summary>Thrown where a picture's pixels are needed but the picture, or one it is painted from, could not be made.</summary>
public sealed class PictureUnavailableException : Exception
{
    public PictureUnavailableException(PictureFault fault) : base(fault.ToString()) => Fault = fault;

    public PictureFault Fault { get; }
}
