/*
 * Holds one readiness flag as an immutable value, compared by content.
 */
namespace KidsJigsaw.Platform;

public sealed record AdInitStatus(bool Ready);
