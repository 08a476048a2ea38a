/*
 * Adds the title's connection gate, its warning, a recorder for that warning and the store buttons
 * to a NavigationWorld, which must happen before launch since scenes are built from what was
 * added.
 */
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

/// <summary>The title's gate with its warning, the store links, and a watch on the warning.</summary>
public static class TitleContent
{
    public static NavigationWorld AddTitleContent(this NavigationWorld world, List<bool> warningSeen, bool warningShownAtStart = false)
    {
        world.Registry.Register("watch", () => new ShownWatch(warningSeen), s => s.Object("target", (b, o) => b.target = o));
        var gate = new ObjectDescription("gate");
        gate.With("internetconnection").Set("uyari2_0", SettingValue.Ref("uyari2_0"));
        // Added after the gate, so each frame it records the warning as the gate has left it.
        var watch = new ObjectDescription("watch");
        watch.With("watch").Set("target", SettingValue.Ref("uyari2_0"));
        return world
            .With(ButtonTable.TitleScene, new ObjectDescription("uyari2_0") { Shown = warningShownAtStart })
            .With(ButtonTable.TitleScene, gate)
            .With(ButtonTable.TitleScene, watch)
            .With(ButtonTable.TitleScene, StoreButton("rateus", -2))
            .With(ButtonTable.TitleScene, StoreButton("moregames", 2))
            .With(ButtonTable.DownloadPage, StoreButton("download_buton", 0));
    }

    /// <summary>
    /// The class name doubles as object name, so tests can tap by class; no link is set, which
    /// leaves the default in force.
    /// </summary>
    private static ObjectDescription StoreButton(string className, float x)
    {
        var button = NavigationWorld.Box(className, x);
        button.With(className);
        return button;
    }
}
