using System.Globalization;

namespace KidsJigsaw.Desktop;

/// <summary>Reads a whole number typed on the command line or the control channel, within bounds.</summary>
public static class WholeNumber
{
    public static bool TryRead(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
