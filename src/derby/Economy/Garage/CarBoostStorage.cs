using System;
using System.Linq;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Platform;

namespace Tarnwick.Management.CarManagement;

/// <summary>
/// The few boosts that wait for the next match. A deleted one leaves a hole, which the next one fills. A slot remembers whether
/// its boost was a gift, such as the reward of an ad, since giving one back returns only what was paid.
/// </summary>
public sealed class CarBoostStorage(string playerPrefsKey)
{
    public const string ShopID = "BOOSTSLOT";

    public delegate void CollectionChangedEventHandler(CarBoostStorage storage);

    public event CollectionChangedEventHandler? OnCollectionChanged;

    public string PlayerPrefsKey { get; } = playerPrefsKey;

    public CarBoost?[] Boosts { get; private set; } = new CarBoost?[GarageManager.Instance.MaxBoostSlots];

    /// <summary>By slot: the boost there was given, not bought.</summary>
    private bool[] gifts = new bool[GarageManager.Instance.MaxBoostSlots];

    public int BoostCount => Boosts.Count(boost => boost is not null);

    public int MaxSlots => GarageManager.Instance.MaxBoostSlots;

    public bool IsFull => BoostCount >= MaxSlots;

    public CarBoost? GetBoost(int index) => Boosts.ElementAtOrDefault(index);

    public bool ContainsBoost(CarBoost boost) => Boosts.Contains(boost);

    /// <summary>Whether the boost in the slot was given rather than bought; false for an empty slot.</summary>
    public bool IsGift(int index) => GetBoost(index) is not null && gifts[index];

    public void AddBoost(CarBoost boost) => AddBoost(boost, isGift: false);

    public void AddBoost(CarBoost boost, bool isGift)
    {
        if (!IsFull && InsertBoost(boost, isGift))
        {
            FireChangedEvent();
        }
    }

    /// <summary>Fills the first empty slot, silently; false when there is none.</summary>
    public bool InsertBoost(CarBoost boost, bool isGift = false)
    {
        var index = Array.IndexOf(Boosts, null);
        if (index >= 0)
        {
            (Boosts[index], gifts[index]) = (boost, isGift);
        }

        return index >= 0;
    }

    public void EnsureHasBoost(CarBoost boost)
    {
        if (!ContainsBoost(boost))
        {
            AddBoost(boost);
        }
    }

    public bool DeleteBoost(CarBoost boost) => DeleteBoost(Array.IndexOf(Boosts, boost));

    /// <summary>False, and nothing happens, for an empty slot.</summary>
    public bool DeleteBoost(int index)
    {
        if (GetBoost(index) is null)
        {
            return false;
        }

        (Boosts[index], gifts[index]) = (null, false);
        FireChangedEvent();
        return true;
    }

    public void Clear()
    {
        (Boosts, gifts) = (new CarBoost?[MaxSlots], new bool[MaxSlots]);
        FireChangedEvent();
    }

    public void FireChangedEvent() => OnCollectionChanged?.Invoke(this);

    /// <summary>Writes the preferences without flushing them.</summary>
    public void SaveToPlayerPrefs()
    {
        Preferences.Set(PlayerPrefsKey, 1);
        for (var i = 0; i < Boosts.Length; i++)
        {
            if (Boosts[i] is { } boost)
            {
                Preferences.Set(EntryKey(i), boost.ID);
            }
            else
            {
                Preferences.Remove(EntryKey(i));
            }

            // Written only for a gift, so that a boost saved before gifts were told apart still refunds its price.
            if (IsGift(i))
            {
                Preferences.Set(GiftKey(i), 1);
            }
            else
            {
                Preferences.Remove(GiftKey(i));
            }
        }
    }

    /// <summary>An id that no longer names a boost leaves its slot empty.</summary>
    public void LoadFromPlayerPrefs()
    {
        if (Preferences.Has(PlayerPrefsKey))
        {
            Boosts =
            [
                .. Enumerable.Range(0, MaxSlots).Select(i => GarageManager.Instance.GetCarBoostByID(Preferences.GetText(EntryKey(i)))),
            ];
            gifts = [.. Enumerable.Range(0, MaxSlots).Select(i => Preferences.GetInt(GiftKey(i)) == 1)];
            FireChangedEvent();
        }
    }

    private string EntryKey(int index) => $"{PlayerPrefsKey}_BOOST_{index}";

    private string GiftKey(int index) => $"{EntryKey(index)}_GIFT";
}
