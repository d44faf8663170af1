using Tarnwick.Platform;
using Zarn.UI;

namespace BrontalEngine.Gui.Components;

/// <summary>Makes the button on its object open a web address.</summary>
public sealed class OpenUrlButton : Component
{
    [Authored] public string Url = "";

    public void OnClick() => App.OpenLink(Url);

    protected override void OnFirstFrame() => ViziroButton.ClickOf(this)?.Listen(OnClick);
}
