namespace KidsJigsaw.Bench;

/// <summary>What a figure must reach, and how far a figure is from it.</summary>
public sealed record Goal(string Text, double Limit, bool UpTo)
{
    public static Goal AtMost(double limit, string unit) => new($"<= {limit:0.###} {unit}", limit, true);

    public static Goal Below(double limit, string unit) => new($"< {limit:0.###} {unit}", limit, false);

    public bool IsMetBy(double value) => UpTo ? value <= Limit : value < Limit;

    public string Verdict(double value) =>
        IsMetBy(value) ? "met" : $"MISSED by {(value - Limit) / Limit:0.#%}";
}
