using KidsJigsaw.Platform;

namespace KidsJigsaw.Navigation;

/// <summary>
/// Keeps the player on the title scene while the network is unreachable: shows the warning and has the
/// title scene loaded again, every frame, until the device reports a network.
/// </summary>
public sealed class ConnectivityGate : Behaviour
{
    public const string TitleSceneName = "00";
    public const string OfflineLine = "İnternet bağlantısı yok!";
    public const string OnlineLine = "İnternet bağlantısı var, diğer sahneye geçiliyor...";

    public SceneObject uyari2_0 = null!;

    protected internal override void OnFirstFrame() => CheckInternetConnection();

    protected internal override void OnFrame() => CheckInternetConnection();

    // Decided afresh on every call; the lines are written every time, not only on a change.
    private void CheckInternetConnection()
    {
        if (Runtime.Device.NetworkAccess == NetworkAccess.Offline)
        {
            Runtime.Log.Info(OfflineLine);
            Runtime.LoadScene(TitleSceneName);
            uyari2_0.Show();
        }
        else
        {
            Runtime.Log.Info(OnlineLine);
            uyari2_0.Hide();
        }
    }
}
