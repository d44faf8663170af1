namespace Tarnwick.Shop;

/// <summary>The store's menu, which must not be left while a real-money purchase is under way.</summary>
public interface IShopMenu
{
    void SetUserControlEnabled(bool enabled);
}
