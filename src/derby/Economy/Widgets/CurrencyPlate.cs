using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Shop.Gui;

/// <summary>
/// Shows an amount in the world. One that is placed under another object takes its look from the shop's plate for its currency.
/// </summary>
public sealed class CurrencyPlate : Component
{
    [Authored] public CurrencyType CurrencyType;

    /// <summary>The child that holds everything visible.</summary>
    [Authored] public Transform Content = null!;

    [Authored] public WorldText TextAmount = null!;

    /// <summary>Shown unless an amount is set before the plate wakes.</summary>
    [Authored] public int InitialAmount;

    private int? amount;

    public int Amount { get => amount ?? 0; set => SetAmount(value); }

    public bool IsPlaceholder => Transform.Parent is not null;

    public void SetAmount(int value)
    {
        amount = value;
        TextAmount.Text = value.ToString();
    }

    public void ResetAmount() => SetAmount(amount ?? InitialAmount);

    public void LoadFromShop()
    {
        if (ShopManager.Instance.GetCurrencyPlate(CurrencyType) is not { } template)
        {
            return;
        }

        var copy = template.CreateCopy(Transform.Position, Transform.Rotation);
        Content.SceneObject.Destroy();
        (Content, TextAmount) = (copy.Content, copy.TextAmount);
        Content.SetParent(Transform, keepWorldPose: false);
        copy.SceneObject.Destroy();
    }

    protected override void OnWake()
    {
        if (IsPlaceholder)
        {
            LoadFromShop();
        }

        ResetAmount();
    }
}
