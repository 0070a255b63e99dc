using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// The math duel's screen: the shared screen plus, for each player, the question label, the four answer buttons
/// and the feedback label. A button answers with the value it was given, never with the text it shows.
/// </summary>
public sealed class MathInGameUIManager : InGameUIManager
{
    public const float InfoHideSeconds = 0.25f;

    public static readonly Color CorrectColor = new(0f, 1f, 0f);
    public static readonly Color WrongColor = new(1f, 0f, 0f);

    public GameObject? player1Answers;
    public GameObject? player2Answers;
    public UILabel? player1Button1Text;
    public UILabel? player1Button2Text;
    public UILabel? player1Button3Text;
    public UILabel? player1Button4Text;
    public UILabel? player2Button1Text;
    public UILabel? player2Button2Text;
    public UILabel? player2Button3Text;
    public UILabel? player2Button4Text;
    public UILabel? player1AnswerInfoText;
    public UILabel? player2AnswerInfoText;
    public UILabel? player1QuestionText;
    public UILabel? player2QuestionText;

    /// <summary>The value each button answers with, in button order, as assigned with the question.</summary>
    public readonly int[] player1ButtonValues = new int[4];
    public readonly int[] player2ButtonValues = new int[4];

    /// <summary>The computer's face in player 2's half while it thinks about the question (against the bot only).</summary>
    public GameObject? player2Thinking;

    /// <summary>Gold confetti thrown from a player's board on a right answer.</summary>
    public ParticleEmitter? correctBurst;

    private readonly Routine?[] _infoHiding = new Routine?[2];

    private MathGameManager? Manager => MathGameManager.Instance;

    protected override void Start()
    {
        base.Start();
        HideBoard();
    }

    /// <summary>The countdown clears the board before its first digit: no buttons, no feedback, no question.</summary>
    protected override void BeforeFirstDigit()
    {
        if (Manager != null) Manager.isQuestionShown = false;
        HideBoard();
    }

    /// <summary>A new question is on its way: the buttons go, the feedback shrinks away and the labels empty.</summary>
    public void ResetVars()
    {
        ShowThinking(false);
        player1Answers?.SetActive(false);
        player2Answers?.SetActive(false);
        DisableInfoText(player1AnswerInfoText, false);
        DisableInfoText(player2AnswerInfoText, false);
        SetText(player1QuestionText, "");
        SetText(player2QuestionText, "");
    }

    /// <summary>Both players see the question and the same four values in the same order; the bot's buttons stay hidden.</summary>
    public void AssignAnswerButtons()
    {
        var m = Manager;
        if (m == null) return;
        string question = m.questionInString + " = ?";
        SetText(player1QuestionText, question);
        SetText(player2QuestionText, question);
        ScreenMotion.Pop(player1QuestionText, 0.12f);
        ScreenMotion.Pop(player2QuestionText, 0.12f);
        Assign(player1ButtonValues, m.definedAnswers, player1Button1Text, player1Button2Text, player1Button3Text, player1Button4Text);
        Assign(player2ButtonValues, m.definedAnswers, player2Button1Text, player2Button2Text, player2Button3Text, player2Button4Text);
        ShowAnswers(player1Answers);
        if (!m.isPlayingWithBots) ShowAnswers(player2Answers);
        else ShowThinking(true);
    }

    public void Player1Button1Pressed() => ButtonPressed(true, 0);
    public void Player1Button2Pressed() => ButtonPressed(true, 1);
    public void Player1Button3Pressed() => ButtonPressed(true, 2);
    public void Player1Button4Pressed() => ButtonPressed(true, 3);
    public void Player2Button1Pressed() => ButtonPressed(false, 0);
    public void Player2Button2Pressed() => ButtonPressed(false, 1);
    public void Player2Button3Pressed() => ButtonPressed(false, 2);
    public void Player2Button4Pressed() => ButtonPressed(false, 3);

    /// <summary>Player 2's button 1 to 4 by index 0 to 3 (the bot's tap).</summary>
    public void Player2ButtonPressed(int index) => ButtonPressed(false, index);

    /// <summary>
    /// A tap on one of a player's buttons answers the shown question with the value that button was given, once
    /// per player and question; a tap at any other moment (the question still being built, after a point, after
    /// the match) does nothing.
    /// </summary>
    public void ButtonPressed(bool isPlayerOne, int index)
    {
        var m = Manager;
        if (m == null || m.isGameEnd || !m.isTurnReady || !m.isQuestionShown || index < 0 || index > 3) return;
        var player = m.Player(isPlayerOne);
        if (player == null || player.isPlayerAnswered) return;
        int value = (isPlayerOne ? player1ButtonValues : player2ButtonValues)[index];
        PlayerAnswered(value == m.finalAnswer, isPlayerOne);
    }

    /// <summary>Right: both players' buttons go and "Correct" shows. Wrong: only this player's go and "Wrong" shows.</summary>
    public void PlayerAnswered(bool isCorrect, bool isPlayerOne)
    {
        var m = Manager;
        var sounds = SoundManager.Instance;
        if (isCorrect || !isPlayerOne) ShowThinking(false);
        if (isCorrect)
        {
            sounds?.PlaySound(SoundTypes.MathCorrectAnswer);
            player1Answers?.SetActive(false);
            player2Answers?.SetActive(false);
            ShowInfo(isPlayerOne, "Correct", CorrectColor);
            Celebrate(isPlayerOne);
        }
        else
        {
            sounds?.PlaySound(SoundTypes.MathWrongAnswer);
            (isPlayerOne ? player1Answers : player2Answers)?.SetActive(false);
            ShowInfo(isPlayerOne, "Wrong", WrongColor);
        }
        var player = m?.Player(isPlayerOne);
        if (m != null && player != null) m.PlayerAnswered(player, isCorrect);
    }

    /// <summary>Hides a feedback label: at once and emptied when <paramref name="isSudden"/>, else it shrinks away first.</summary>
    public void DisableInfoText(UILabel? text, bool isSudden)
    {
        if (text == null) return;
        int slot = text == player1AnswerInfoText ? 0 : 1;
        StopRoutine(_infoHiding[slot]);
        _infoHiding[slot] = null;
        var holder = InfoHolder(text);
        holder.Transform.KillTweens();
        if (isSudden || !holder.ActiveInHierarchy)
        {
            HideInfo(text, holder);
            return;
        }
        _infoHiding[slot] = StartRoutine(ShrinkInfo(text, holder));
    }

    private IEnumerator<object?> ShrinkInfo(UILabel text, GameObject holder)
    {
        yield return holder.Transform.TweenScale(0f, InfoHideSeconds).SetEase(Ease.InBack);
        HideInfo(text, holder);
    }

    private static void HideInfo(UILabel text, GameObject holder)
    {
        holder.SetActive(false);
        holder.Transform.LocalScale = Vector3.One;
        text.Text = "";
    }

    private void ShowInfo(bool isPlayerOne, string key, Color color)
    {
        var text = isPlayerOne ? player1AnswerInfoText : player2AnswerInfoText;
        if (text == null) return;
        DisableInfoText(text, true);
        text.Text = Translate(key);
        text.Color = color;
        var holder = InfoHolder(text);
        holder.SetActive(true);
        ScreenMotion.Pop(holder.GetComponent<RectTransform>(), 0.3f);
    }

    private void Celebrate(bool isPlayerOne)
    {
        var text = isPlayerOne ? player1AnswerInfoText : player2AnswerInfoText;
        var camera = Runtime.MainCamera;
        if (correctBurst == null || text == null || camera == null) return;
        var r = text.RectTransform.Rect;
        var centre = Vector2.Transform(new Vector2(r.MidX, r.MidY), text.RectTransform.LocalToCanvas);
        var screen = CanvasSpace.CanvasToScreen(Runtime.Screen, centre);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 10f));
        correctBurst.Transform.Position = new Vector3(world.X, world.Y, 0);
        // Gold shows on either player's colour.
        correctBurst.StartColor = MathColors.Gold;
        correctBurst.Emit(40);
    }

    private void HideBoard()
    {
        ShowThinking(false);
        player1Answers?.SetActive(false);
        player2Answers?.SetActive(false);
        DisableInfoText(player1AnswerInfoText, true);
        DisableInfoText(player2AnswerInfoText, true);
        SetText(player1QuestionText, "");
        SetText(player2QuestionText, "");
    }

    /// <summary>The computer's face comes with the question and bobs gently until the computer or player 1 answers right.</summary>
    private void ShowThinking(bool show)
    {
        if (player2Thinking == null) return;
        var t = player2Thinking.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        player2Thinking.SetActive(show);
        if (show) t.TweenScale(1.06f, 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private static void ShowAnswers(GameObject? answers)
    {
        if (answers == null) return;
        answers.SetActive(true);
        ScreenMotion.Pop(answers.GetComponent<RectTransform>(), 0.08f);
    }

    private static void Assign(int[] values, List<int> answers, params UILabel?[] labels)
    {
        for (int k = 0; k < values.Length; k++)
        {
            values[k] = k < answers.Count ? answers[k] : 0;
            SetText(labels[k], MathQuestion.ValueText(values[k]));
        }
    }

    /// <summary>The object that holds a feedback label and its backing, shown and hidden together.</summary>
    private static GameObject InfoHolder(UILabel text) => text.Transform.Parent?.GameObject ?? text.GameObject;
}
