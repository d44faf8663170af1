using System.Linq;
using Tarnwick.Content.Cars;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class SkinTests
{
    public static TheoryData<string> Skins => [.. CarSkins.Bodies.Concat(CarSkins.Wheels).Select(skin => skin.Id)];

    /// <summary>The renderer keeps such a picture in sixteen bits without alpha, so a see-through pixel would be drawn solid.</summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_that_may_be_kept_in_sixteen_bits_is_opaque_everywhere(string id)
    {
        var texture = CarSkins.Bodies.Concat(CarSkins.Wheels).Single(skin => skin.Id == id).Paint();
        var pixels = texture.Pixels;
        var seeThrough = Enumerable.Range(0, pixels.Length / 4).Count(i => pixels[(4 * i) + 3] != byte.MaxValue);

        Assert.True(texture.IsFlatPaint);
        Assert.Equal(0, seeThrough);
    }
}
