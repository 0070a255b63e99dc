using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.MathDuel;

namespace DuoArcade.Game.Tests.Games.MathDuel;

/// <summary>The math duel on the shared match host, with the boards at hand and taps on a player's tiles.</summary>
internal sealed class MathMatch : IDisposable
{
    private readonly MatchHost _match;

    public MathMatch(bool withBot = false, int width = 1920, int height = 1080, bool tableMode = false, int seed = 1, bool tutorialsOff = false)
    {
        var store = new MemoryStore();
        if (tableMode) store.SetInt(PlayerprefsManager.TableModeKey, 1);
        if (tutorialsOff) store.SetInt(PlayerprefsManager.TutorialsOffKey, 1);
        _match = new MatchHost(MathScene.Name, withBot, store, width, height, seed);
    }

    public HeadlessHost Host => _match.Host;
    public MathGameManager Manager => MathGameManager.Instance!;
    public MathInGameUIManager Screen => Manager.inGameUIManager!;
    public MathPlayerController Player1 => Manager.player1!;
    public MathPlayerController Player2 => Manager.player2!;

    public int SoundCount(string prefix) => _match.SoundCount(prefix);

    /// <summary>Steps until the next question's answers are shown (the first one comes after the countdown).</summary>
    public void WaitForQuestion(float maxSeconds = 10f)
    {
        Assert.True(Host.StepUntil(() => Manager.isQuestionShown, (int)(maxSeconds * 60)), "no question was shown");
    }

    /// <summary>Steps past the question in play to the next one's answers.</summary>
    public void WaitForNextQuestion(float maxSeconds = 12f)
    {
        int asked = SoundCount("mathNewQuestion");
        Assert.True(Host.StepUntil(() => SoundCount("mathNewQuestion") > asked, (int)(maxSeconds * 60)), "no next question");
    }

    /// <summary>Puts a question of the caller's own on the boards in place of the drawn one, and waits until it is shown.</summary>
    public void Ask(string shown, params MathToken[] tokens)
    {
        WaitForQuestion();
        Manager.isQuestionShown = false;
        Manager.elements.Clear();
        Manager.elements.AddRange(tokens);
        Manager.questionInString = shown;
        Manager.StartRoutine(Manager.CalculateQuestion());
        WaitForQuestion();
    }

    public UILabel Label(bool isPlayerOne, int index) => (isPlayerOne, index) switch
    {
        (true, 0) => Screen.player1Button1Text!,
        (true, 1) => Screen.player1Button2Text!,
        (true, 2) => Screen.player1Button3Text!,
        (true, _) => Screen.player1Button4Text!,
        (false, 0) => Screen.player2Button1Text!,
        (false, 1) => Screen.player2Button2Text!,
        (false, 2) => Screen.player2Button3Text!,
        _ => Screen.player2Button4Text!,
    };

    /// <summary>The tile (the button's own rectangle, the label's parent) in screen pixels.</summary>
    public RectTransform Tile(bool isPlayerOne, int index) => Label(isPlayerOne, index).Transform.Parent!.GameObject.GetComponent<RectTransform>()!;

    public Vector2 TileCentre(bool isPlayerOne, int index) => ScreenCorners(Tile(isPlayerOne, index)).Aggregate(Vector2.Zero, (a, b) => a + b) / 4f;

    /// <summary>The four corners of a rectangle on the screen, in pixels (turns and scales of its parents applied).</summary>
    public Vector2[] ScreenCorners(RectTransform rect)
    {
        var r = rect.Rect;
        return new[] { new Vector2(r.Left, r.Top), new Vector2(r.Right, r.Top), new Vector2(r.Right, r.Bottom), new Vector2(r.Left, r.Bottom) }
            .Select(p => CanvasSpace.CanvasToScreen(Host.Runtime.Screen, Vector2.Transform(p, rect.LocalToCanvas)))
            .ToArray();
    }

    public int IndexOf(bool isPlayerOne, int value) => Array.IndexOf(isPlayerOne ? Screen.player1ButtonValues : Screen.player2ButtonValues, value);

    public int RightIndex(bool isPlayerOne) => IndexOf(isPlayerOne, Manager.finalAnswer);

    /// <summary>A button holding a wrong value (the first one).</summary>
    public int WrongIndex(bool isPlayerOne) => Enumerable.Range(0, 4).First(i => i != RightIndex(isPlayerOne));

    /// <summary>A finger tap on the centre of a tile: down in one frame, up in the next.</summary>
    public void TapTile(bool isPlayerOne, int index, int finger = 7)
    {
        var p = TileCentre(isPlayerOne, index);
        Host.Tap(p.X, p.Y, finger);
    }

    public void Dispose() => _match.Dispose();
}
