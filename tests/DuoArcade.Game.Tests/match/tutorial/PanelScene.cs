/*
 * Gives the tutorial tests concrete panel components and the scenes to run them in. Most of the
 * small sealed classes just pass a TutorialFlag to their base; a test picks one by type through
 * Build, or by flag through Closable, which looks up the matching call in Builders. Build and
 * Fading create the panels and the component inside one Runtime.Build call, step the host once and
 * return the component. CloseButton finds the button in a player's panel and TapButton presses it
 * through the host's touch input, so a close takes the same route as a real tap.
 */
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Tutorial;

internal sealed class RobotBattlePanels : InstructionPanels { public RobotBattlePanels() : base(TutorialFlag.RobotBattle) { } }
internal sealed class PushPanels : InstructionPanels { public PushPanels() : base(TutorialFlag.PushEm) { } }
internal sealed class FreekickPanels : InstructionPanels { public FreekickPanels() : base(TutorialFlag.Freekick) { } }
internal sealed class GolfPanels : PhasePanels { public GolfPanels() : base(TutorialFlag.Golf) { } }
internal sealed class TanksPanels : PhasePanels { public TanksPanels() : base(TutorialFlag.Tanks) { } }
internal sealed class DriftPanels : FadingPanels { }

/// <summary>A canvas with one instruction panel per player, wired to a tutorial the way a game scene does it.</summary>
internal static class PanelScene
{
    /// <summary>
    /// The storage keys are written out here so that a renamed key in the game fails the tests. The
    /// spelling must match exactly what the game writes: the Golf key begins with a small i, unlike
    /// the others.
    /// </summary>
    public static readonly IReadOnlyDictionary<TutorialFlag, string> StoredKeys = new Dictionary<TutorialFlag, string>
    {
        [TutorialFlag.RobotBattle] = "IsRobotBattleTutorialClosed",
        [TutorialFlag.PushEm] = "IsPushEmTutorialClosed",
        [TutorialFlag.Freekick] = "IsFreekickTutorialClosed",
        [TutorialFlag.Golf] = "isGolfTutorialClosed",
        [TutorialFlag.Tanks] = "IsTanksTutorialClosed",
    };

    /// <summary>
    /// Must cover the same flags as StoredKeys, because the theories draw their flags from those
    /// keys and Closable throws KeyNotFoundException for a flag with no builder.
    /// </summary>
    private static readonly IReadOnlyDictionary<TutorialFlag, Func<HeadlessHost, InstructionPanels>> Builders =
        new Dictionary<TutorialFlag, Func<HeadlessHost, InstructionPanels>>
        {
            [TutorialFlag.RobotBattle] = Build<RobotBattlePanels>,
            [TutorialFlag.PushEm] = Build<PushPanels>,
            [TutorialFlag.Freekick] = Build<FreekickPanels>,
            [TutorialFlag.Golf] = Build<GolfPanels>,
            [TutorialFlag.Tanks] = Build<TanksPanels>,
        };

    public static InstructionPanels Closable(HeadlessHost host, TutorialFlag flag) => Builders[flag](host);

    public static T Build<T>(HeadlessHost host) where T : InstructionPanels, new()
    {
        T? tutorial = null;
        host.Runtime.Build(() =>
        {
            var kit = new UiKit(host.Runtime);
            var canvas = kit.Canvas("TutorialCanvas", 10);
            var p1 = TutorialPanelKit.Build(kit, canvas.Transform, "Player1Panel", true, "Swipe to move", "Drag your robot", TutorialPanelKit.DefaultAnchor(true));
            var p2 = TutorialPanelKit.Build(kit, canvas.Transform, "Player2Panel", false, "Swipe to move", "Drag your robot", TutorialPanelKit.DefaultAnchor(false));
            tutorial = host.Runtime.CreateObject("Tutorial").AddComponent<T>(t =>
            {
                t.player1TutorialElements = p1.Root;
                t.player2TutorialElements = p2.Root;
                // Phase tutorials also need the header and info labels, since they rewrite them
                // when the aim phase changes; for the other types the fixed texts built above are
                // enough.
                if (t is PhasePanels phases)
                {
                    (phases.player1Header, phases.player1Info) = (p1.Header, p1.Info);
                    (phases.player2Header, phases.player2Info) = (p2.Header, p2.Info);
                }
            });
        });
        // Runs one frame so that the new objects have been through an update before a test touches
        // them.
        host.Step();
        return tutorial!;
    }

    /// <summary>
    /// Differs from Build in handing the tutorial each panel's Group instead of its Root, and in
    /// building the panels with closable set to false.
    /// </summary>
    public static DriftPanels Fading(HeadlessHost host)
    {
        DriftPanels? tutorial = null;
        host.Runtime.Build(() =>
        {
            var kit = new UiKit(host.Runtime);
            var canvas = kit.Canvas("TutorialCanvas", 10);
            var p1 = TutorialPanelKit.Build(kit, canvas.Transform, "Player1Panel", true, "Hold to drift", "Let go to go straight", TutorialPanelKit.DefaultAnchor(true), closable: false);
            var p2 = TutorialPanelKit.Build(kit, canvas.Transform, "Player2Panel", false, "Hold to drift", "Let go to go straight", TutorialPanelKit.DefaultAnchor(false), closable: false);
            // Both groups block touches from the start, so a later change to that comes from the
            // tutorial itself.
            p1.Group!.BlocksTouches = p2.Group!.BlocksTouches = true;
            tutorial = host.Runtime.CreateObject("Tutorial").AddComponent<DriftPanels>(t =>
            {
                t.player1TutorialElements = p1.Group;
                t.player2TutorialElements = p2.Group;
            });
        });
        host.Step();
        return tutorial!;
    }

    /// <summary>Taps the middle of a button the way a finger would (screen pixels, y up).</summary>
    public static void TapButton(HeadlessHost host, UIButton button)
    {
        // The bounds are in canvas units but Tap expects screen pixels, so the centre is converted
        // first; raw canvas values would miss the button whenever the two scales differ.
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        var pixel = CanvasSpace.CanvasToScreen(host.Runtime.Screen, new System.Numerics.Vector2(bounds.MidX, bounds.MidY));
        host.Tap(pixel.X, pixel.Y);
    }

    /// <summary>
    /// The player's panel must still be open, because Panel gives null after a close and this would
    /// then throw.
    /// </summary>
    public static UIButton CloseButton(InstructionPanels tutorial, bool isPlayerOne) =>
        tutorial.Panel(isPlayerOne)!.GetComponentInChildren<UIButton>()!;
}
