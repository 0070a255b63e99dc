/*
 * Sends touches through a UIScene and checks which component receives them and whether a button
 * clicks. Down, Move and Up take canvas units and are followed by a host step before the result is
 * read, while Tap needs no further step for its click to arrive. Small probe components record the
 * calls they receive, so tests can compare order and values. Buttons are watched through OnClick
 * counters, IsPressed and PressAmount.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Writes the drag calls as text into one list, so a test can check their order and the
    /// horizontal distance together.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls = new();
        public void OnBeginDrag(PointerEventData pointer) => Calls.Add("begin");
        public void OnDrag(PointerEventData pointer) => Calls.Add($"drag {pointer.Delta.X}");
        public void OnEndDrag(PointerEventData pointer) => Calls.Add("end");
    }

    private sealed class PositionProbe : Component, IPointerDownHandler, IDragHandler
    {
        public List<PointerEventData> Seen = new();
        public void OnPointerDown(PointerEventData pointer) => Seen.Add(Copy(pointer));
        public void OnDrag(PointerEventData pointer) => Seen.Add(Copy(pointer));
        /// <summary>
        /// Takes a shallow copy, by reflection because MemberwiseClone is protected. A recorded
        /// entry thus keeps the values of its own event even if the instance passed in changes
        /// afterwards.
        /// </summary>
        private static PointerEventData Copy(PointerEventData p) => (PointerEventData)typeof(PointerEventData)
            .GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(p, null)!;
    }

    /// <summary>
    /// Handles press, release and drag but not the begin and end of a drag, so its list shows that
    /// moves arrive without those two interfaces.
    /// </summary>
    private sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Calls = new();
        public void OnPointerDown(PointerEventData pointer) => Calls.Add($"down {pointer.FingerId}");
        public void OnPointerUp(PointerEventData pointer) => Calls.Add($"up {pointer.Position.X}");
        public void OnDrag(PointerEventData pointer) => Calls.Add("drag");
    }

    private static int Clicks(UIButton button)
    {
        int count = 0;
        button.OnClick.AddListener(() => count++);
        return count;
    }

    [Fact]
    public void TapClicksTheButtonExactlyOnce()
    {
        using var ui = new UIScene();
        var button = ui.Button("Play", 100, 100, 200, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(150, 150);
        ui.Host.Step(5);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ListenersRunInTheOrderTheyWereAdded()
    {
        using var ui = new UIScene();
        var button = ui.Button("Play", 100, 100, 200, 100);
        var order = new List<int>();
        button.OnClick.AddListener(() => order.Add(1));
        // The exception must not stop the listeners after it: 3 is still added, and the runtime
        // counts one exception instead of letting it reach the test.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => order.Add(3));

        ui.Tap(150, 150);

        Assert.Equal(new[] { 1, 3 }, order);
        Assert.Equal(1, ui.Runtime.ExceptionCount);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherClicksNeither()
    {
        using var ui = new UIScene();
        var a = ui.Button("A", 0, 0, 100, 100);
        var b = ui.Button("B", 200, 0, 100, 100);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        b.OnClick.AddListener(() => clicks++);

        ui.Down(0, 50, 50);
        ui.Host.Step();
        // The finger lifts inside B (200 to 300 across), but the press began on A. A click needs
        // both on the same button, so neither counter moves.
        ui.Up(0, 250, 50);
        ui.Host.Step();

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The limit between a tap and a drag lies somewhere from 9 to 15 canvas units. All three
    /// distances keep the finger inside the button, which spans 100 to 300, so a lost click can
    /// only come from the area taking the drag.
    /// </summary>
    [Theory]
    [InlineData(5f, 1)]
    [InlineData(9f, 1)]
    [InlineData(15f, 0)]
    public void ButtonInsideADraggableAreaClicksOnlyBelowTheDragThreshold(float moved, int expectedClicks)
    {
        using var ui = new UIScene();
        var area = ui.Image("Area", 0, 0, 1000, 500);
        var probe = area.GameObject.AddComponent<DragProbe>();
        var button = ui.Button("Game", 100, 100, 200, 200, area.RectTransform);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(0, 150, 150);
        ui.Host.Step();
        ui.Move(0, 150 + moved, 150);
        ui.Host.Step();
        ui.Up(0, 150 + moved, 150);
        ui.Host.Step();

        Assert.Equal(expectedClicks, clicks);
        // Click and drag exclude each other: at 9 units there is one click and no "begin", at 15
        // there is a "begin" and no click.
        Assert.Equal(expectedClicks == 0, probe.Calls.Contains("begin"));
    }

    [Fact]
    public void DragTakenOverByTheAreaReleasesTheButtonAtOnce()
    {
        using var ui = new UIScene();
        var area = ui.Image("Area", 0, 0, 1000, 500);
        var probe = area.GameObject.AddComponent<DragProbe>();
        var button = ui.Button("Game", 100, 100, 200, 200, area.RectTransform);

        ui.Down(0, 150, 150);
        ui.Host.Step();
        Assert.True(button.IsPressed);
        // A move of 50 units is well past the threshold, so this single step must both start the
        // drag and release the button, while the finger is still down.
        ui.Move(0, 200, 150);
        ui.Host.Step();

        Assert.False(button.IsPressed);
        // The first drag call comes in the same step as the begin and carries the whole 50 units,
        // so the distance used to pass the threshold is not lost.
        Assert.Equal(new[] { "begin", "drag 50" }, probe.Calls);
        ui.Up(0, 200, 150);
        ui.Host.Step();
        Assert.Equal("end", probe.Calls[^1]);
    }

    [Fact]
    public void ReleaseGoesToThePressedElementWhereverTheFingerLifts()
    {
        using var ui = new UIScene();
        var stick = ui.Image("Stick", 0, 0, 200, 200);
        var probe = stick.GameObject.AddComponent<PressProbe>();

        ui.Down(4, 100, 100);
        ui.Host.Step();
        // The stick ends at 200, so the finger is far outside it here. The element that took the
        // press keeps receiving the drag and the release, which reports the lifting point 900 and
        // not the press point.
        ui.Move(4, 900, 100);
        ui.Host.Step();
        ui.Up(4, 900, 100);
        ui.Host.Step();

        Assert.Equal(new[] { "down 4", "drag", "up 900" }, probe.Calls);
    }

    [Fact]
    public void PointerDataGivesCanvasUnitsAndScreenPixels()
    {
        // A 960 by 540 screen shows the 1920 by 1080 canvas at half scale, so canvas and pixel
        // values differ and cannot be mixed up unnoticed.
        using var ui = new UIScene(960, 540);
        var stick = ui.Image("Stick", 0, 0, 400, 400);
        var probe = stick.GameObject.AddComponent<PositionProbe>();

        ui.Down(7, 100, 100);
        ui.Host.Step();
        ui.Move(7, 160, 60);
        ui.Host.Step();

        // The press is recorded first and the move second; the probe adds one entry for each call.
        var (down, drag) = (probe.Seen[0], probe.Seen[1]);
        Assert.Equal(7, drag.FingerId);
        Assert.Equal(new System.Numerics.Vector2(100, 100), down.Position);
        // Screen pixels count upwards from the bottom: canvas (100, 100) is 50 pixels across and
        // 540 - 50 = 490 up.
        Assert.Equal(new System.Numerics.Vector2(50, 490), down.ScreenPosition);
        Assert.Equal(new System.Numerics.Vector2(160, 60), drag.Position);
        Assert.Equal(new System.Numerics.Vector2(60, -40), drag.Delta);
        // The canvas movement (60, -40) halves to (30, -20) and its vertical sign flips, giving
        // (30, 20).
        Assert.Equal(new System.Numerics.Vector2(30, 20), drag.ScreenDelta);
        Assert.Equal(down.Position, drag.PressPosition);
        Assert.True(drag.IsDragging);
    }

    [Fact]
    public void CancelledTouchReleasesTheButtonWithoutAClick()
    {
        using var ui = new UIScene();
        var button = ui.Button("Play", 0, 0, 200, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(0, 100, 100);
        ui.Host.Step();
        // Ends the touch through the host's input without an Up at a position. The button must let
        // go, but although the finger was still over it this must not count as a click.
        ui.Host.Input.ReleaseAll();
        ui.Host.Step();

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TwoFingersPressTwoButtonsAtOnce()
    {
        using var ui = new UIScene();
        var left = ui.Button("P1", 0, 400, 200, 200);
        var right = ui.Button("P2", 1700, 400, 200, 200);
        int leftClicks = 0, rightClicks = 0;
        left.OnClick.AddListener(() => leftClicks++);
        right.OnClick.AddListener(() => rightClicks++);

        // Both presses are queued before one step, so the two fingers are handled in the same
        // frame.
        ui.Down(1, 100, 500);
        ui.Down(2, 1800, 500);
        ui.Host.Step();
        Assert.True(left.IsPressed && right.IsPressed);
        ui.Up(2, 1800, 500);
        ui.Host.Step();
        // Finger 2 lifting must affect only the button it pressed; finger 1 still holds the left
        // one, which clicks only after its own release.
        Assert.True(left.IsPressed);
        Assert.Equal((0, 1), (leftClicks, rightClicks));
        ui.Up(1, 100, 500);
        ui.Host.Step();

        Assert.Equal((1, 1), (leftClicks, rightClicks));
    }

    [Fact]
    public void LabelInsideAButtonPressesTheButton()
    {
        using var ui = new UIScene();
        var button = ui.Button("Play", 0, 0, 300, 100);
        var caption = ui.Rect("Caption", 0, 0, 300, 100, button.GetComponent<RectTransform>()).GameObject.AddComponent<UILabel>();
        // The caption covers the whole button and takes part in hit testing, so the tap lands on
        // it first. It has no click of its own, so the press has to reach the button above it in
        // the hierarchy.
        caption.RaycastTarget = true;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(150, 50);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NonInteractableButtonsNeitherClickNorLetTheTouchThrough()
    {
        using var ui = new UIScene();
        var below = ui.Button("Below", 0, 0, 300, 300);
        // Shares its rectangle with the button made before it and lies on top, so the tap at (150,
        // 150) meets this one first. Disabled, it must still absorb the touch, or the button below
        // would count a click.
        var own = ui.Button("Own", 0, 0, 300, 300);
        var grouped = ui.Button("Grouped", 400, 0, 300, 300);
        // Disables the button through a group on its object, the second way to switch one off; the
        // button's own Interactable is left alone.
        grouped.GameObject.AddComponent<FadingGroup>(g => g.Interactable = false);
        own.Interactable = false;
        int clicks = 0;
        foreach (var b in new[] { below, own, grouped }) b.OnClick.AddListener(() => clicks++);

        ui.Tap(150, 150);
        ui.Tap(550, 150);

        Assert.Equal(0, clicks);
        // A disabled button still counts as interface under the pointer.
        Assert.True(ui.IsOverUI(550, 150));
    }

    [Fact]
    public void FadedGroupThatDoesNotBlockSendsTheTapToTheButtonBeneath()
    {
        using var ui = new UIScene();
        var beneath = ui.Button("Beneath", 0, 0, 300, 300);
        var prompt = ui.Rect("Prompt", 0, 0, 1920, 1080);
        var cover = ui.Button("Quit", 0, 0, 1920, 1080, prompt);
        // The settings go on the parent, so they must reach the full-screen button inside it. That
        // button lies over the other one and would otherwise take the first tap.
        var group = prompt.GameObject.AddComponent<FadingGroup>(g => { g.Alpha = 0; g.BlocksTouches = false; });
        int beneathClicks = 0, coverClicks = 0;
        beneath.OnClick.AddListener(() => beneathClicks++);
        cover.OnClick.AddListener(() => coverClicks++);

        ui.Tap(150, 150);
        // Alpha remains 0, so the second tap goes to an invisible cover: BlocksTouches decides who
        // gets the touch, not visibility.
        group.BlocksTouches = true;
        ui.Tap(150, 150);

        Assert.Equal((1, 1), (beneathClicks, coverClicks));
    }

    [Fact]
    public void HeldButtonShowsThePressAndSpringsBackAfterRelease()
    {
        using var ui = new UIScene();
        var button = ui.Button("Play", 0, 0, 200, 200);

        ui.Down(0, 100, 100);
        // Thirty steps are enough for the press animation to settle on exactly 1.
        ui.Host.Step(30);
        Assert.Equal(1f, button.PressAmount);
        ui.Up(0, 100, 100);
        ui.Host.Step(2);
        // Two steps after release the value must have left 1 but may still be under way. The lower
        // bound of -0.5 allows the spring to swing below zero before it rests at exactly 0.
        Assert.InRange(button.PressAmount, -0.5f, 0.99f);
        ui.Host.Step(60);
        Assert.Equal(0f, button.PressAmount);
    }

    [Fact]
    public void ButtonsStillWorkWhileGameTimeIsFrozen()
    {
        using var ui = new UIScene();
        // With game time stopped, the press animation must still run to its end and the click must
        // still arrive, as on a pause screen's resume button.
        ui.Runtime.Time.TimeScale = 0;
        var button = ui.Button("Resume", 0, 0, 200, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Down(0, 100, 100);
        ui.Host.Step(30);
        Assert.Equal(1f, button.PressAmount);
        ui.Up(0, 100, 100);
        ui.Host.Step();

        Assert.Equal(1, clicks);
    }
}
