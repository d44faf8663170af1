using Tarnwick.Platform;
using Zarn.Core;

namespace Tarnwick.Content.LevelFlow;

/// <summary>
/// Puts the title up when the consent dialog appears. A returning player is through the first scene too soon to be made to wait for it.
/// </summary>
internal sealed class TitleBehindConsent : Component
{
    protected override void OnLateFrame()
    {
        if (Find.First<SimpleConsentUi>() is not null)
        {
            Scenes.Active.Atmosphere = TitleStage.Sunset;
            Library.Require<SceneObject>(TitleScreen.Path).CreateCopy();
            Enabled = false;
        }
    }
}
