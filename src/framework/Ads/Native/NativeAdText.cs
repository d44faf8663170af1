using Tarnwick.Platform.Ui;

namespace BrontalEngine.Ads.Native.Components;

/// <summary>Shows a text of a native ad in the text on its object.</summary>
public class NativeAdText : NativeAdComponent
{
    public UiText Text => Require<UiText>();

    public override bool Load(NativeAd ad)
    {
        if (ad.GetText(Id) is not { Length: > 0 } text)
        {
            return false;
        }

        SetText(text);
        return true;
    }

    public virtual void SetText(string text) => Text.Text = text;
}
