using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Ads.Native.Components;

/// <summary>Shows a picture of a native ad, undistorted, in the image on its object.</summary>
public class NativeAdImage : NativeAdComponent
{
    public UiImage Image => Require<UiImage>();

    public override bool Load(NativeAd ad)
    {
        if (ad.GetImage(Id) is not { } texture)
        {
            return false;
        }

        SetTexture(texture);
        return true;
    }

    public virtual void SetTexture(Texture? texture)
    {
        Image.Sprite = texture is null ? null : new Sprite(texture);
        Image.KeepsAspect = true;
    }
}
