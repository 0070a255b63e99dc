/*
 * Flips the stored table-mode preference on a press and repaints the switch's colour and caption
 * from it, both after the flip and when the component is enabled.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Menu;

/// <summary>The "Players sit at the ends" switch: the stored table seating, shown as On or Off.</summary>
public sealed class TableModeSwitch : Component
{
    public UIShape? face;
    public UILabel? caption;

    protected override void OnEnable() => Show();

    public void Toggle()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        var prefs = PlayerprefsManager.Instance;
        if (prefs == null) return;
        prefs.IsTableMode = !prefs.IsTableMode;
        Show();
    }

    private void Show()
    {
        // Read from the manager, not cached, so a change made elsewhere shows at the next enable;
        // no manager counts as off.
        bool on = PlayerprefsManager.Instance?.IsTableMode ?? false;
        if (face != null) face.Color = on ? Palette.Mint : Palette.InkSoft;
        var setter = caption?.GetComponent<LocalizedTextSetter>();
        if (setter != null) setter.SetOriginal(on ? "On" : "Off");
    }
}
