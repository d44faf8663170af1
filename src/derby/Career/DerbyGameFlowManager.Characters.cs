/*
 * Marks the opponents who are named characters by hanging a portrait on their health indicator.
 * The lower-cased name decides both whether an opponent counts as one and which image is loaded,
 * so Abby matches abby and loads Images/Characters/abby.
 */
using System.Linq;
using System.Numerics;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Career;

// What the career adds to the opponents of a match.
public sealed partial class DerbyGameFlowManager
{
    private const float IconHeight = 2;
    private const float IconScale = 0.6f;

    /// <summary>
    /// Entries must be lower case, because names are lowered before the lookup, and each needs a
    /// portrait under its own name.
    /// </summary>
    private static readonly string[] SpecialCharacters = ["abby", "levi", "meg", "austin", "isa", "liam", "sophia", "mateo"];

    /// <summary>The resource path of a character's portrait.</summary>
    public static string PortraitPath(string name) => "Images/Characters/" + name.ToLowerInvariant();

    /// <summary>
    /// A null name matches no entry and gives false.
    /// </summary>
    public bool IsSpecialCharacter(string? name) => SpecialCharacters.Contains(name?.ToLowerInvariant());

    public void OnAiCarCreated(DerbyCar car)
    {
    }

    /// <summary>A named character's portrait floats above its health indicator.</summary>
    public void OnAiIndicatorCreated(Opponent opponent, SpriteVisual indicator)
    {
        var name = opponent.Visual.Name;
        if (!IsSpecialCharacter(name))
        {
            return;
        }

        // As a child of the indicator, the icon moves and disappears with it.
        var icon = indicator.SceneObject.AddChild("icon-" + name).At(0, IconHeight, 0);
        icon.Layer = indicator.SceneObject.Layer;
        icon.Transform.LocalScale = new Vector3(IconScale);
        icon.Add<SpriteVisual>(visual => visual.Sprite = Library.Load<Sprite>(PortraitPath(name)));
        icon.Add<DerbyIconRenderer>();
    }
}
