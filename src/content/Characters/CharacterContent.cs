using Skarvel.Gameplay.Career;
using Tarnwick.Platform;

namespace Tarnwick.Content.Characters;

/// <summary>The portraits that the league's tables, the upgrade path and the opponents' indicators ask for by name.</summary>
public static class CharacterContent
{
    public static void Register(Catalogue catalogue)
    {
        catalogue.Asset(DerbyGameFlowManager.PortraitPath("you"), () => Portraits.You);
        foreach (var persona in Cast.All)
        {
            catalogue.Asset(DerbyGameFlowManager.PortraitPath(persona.Name), () => Portraits.Of(persona));
        }
    }
}
