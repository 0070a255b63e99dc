using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>The pieces of one instruction panel as <see cref="TutorialPanelKit"/> builds them.</summary>
public sealed record TutorialPanel(GameObject Root, UILabel Header, UILabel Info, UIButton? Close, FadingGroup? Group);
