/*
 * Stages of a LocalInterstitialAd; Destroyed can follow any other.
 */
namespace KidsJigsaw.Platform.Ads;

public enum LocalAdState
{
    Loaded,
    Shown,
    Closed,
    Destroyed,
}
