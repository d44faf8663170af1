using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>Holds the skip button of a cutscene; whoever plays the cutscene binds it.</summary>
public sealed class CutsceneControlMenu : Menu
{
    [Authored] public Button ButtonSkip = null!;
}
