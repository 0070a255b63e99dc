using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Match.Gallery;

/// <summary>The circling hand for player 1, its hand made from the shared template when the gallery starts.</summary>
internal sealed class GalleryCircling : CirclingHand
{
    /// <summary>How far the hand sits from the centre it circles.</summary>
    public float radius = 0.55f;

    protected override bool IsPlayingWithBots => true;

    protected override void Start()
    {
        var template = GameResources.Instance?.tutorialHandGO;
        if (player1TutorialHandParent != null && template != null)
        {
            player1TutorialHand = template.Instantiate(Runtime, player1TutorialHandParent.Transform);
            player1TutorialHand.Transform.LocalPosition = new Vector3(radius, 0f, 0f);
        }
        ShowAtMatchStart();
    }
}
