using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Core;

/// <summary>
/// Translates its label each time the label appears, always from the text as authored, so a label is never
/// translated twice. Waits frame by frame while the translation service does not exist yet.
/// </summary>
public sealed class LocalizedTextSetter : Component
{
    public ITextTarget? thisText;
    public string originalText = "";
    public bool isAssignmentsDone;

    private Routine? _routine;

    protected override void OnEnable()
    {
        _routine = StartRoutine(Translate());
        if (LanguageLocalization.Instance != null) LanguageLocalization.Instance.LanguageChanged += Retranslate;
    }

    protected override void OnDisable()
    {
        if (LanguageLocalization.Instance != null) LanguageLocalization.Instance.LanguageChanged -= Retranslate;
    }

    private void Retranslate()
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(_routine);
        _routine = StartRoutine(Translate());
    }

    private IEnumerator<object?> Translate()
    {
        if (!isAssignmentsDone)
        {
            thisText = GameObject.GetComponent<ITextTarget>();
            originalText = thisText?.Text ?? "";
            isAssignmentsDone = true;
        }
        if (thisText == null) yield break;
        thisText.Text = originalText;
        while (!SingleInstance.Exists(LanguageLocalization.Instance)) yield return Wait.EndOfFrame;
        thisText.Text = LanguageLocalization.Instance!.ConvertText(thisText.Text);
    }

    /// <summary>Changes the authored text (a label reused for another key) and translates it now.</summary>
    public void SetOriginal(string text)
    {
        originalText = text;
        isAssignmentsDone = true;
        thisText ??= GameObject.GetComponent<ITextTarget>();
        if (thisText != null) thisText.Text = LanguageLocalization.Instance?.ConvertText(text) ?? text;
    }
}
