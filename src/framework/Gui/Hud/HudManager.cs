using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Core;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Hud;

/// <summary>Makes HUD parts on demand and shows or hides them all. Every scene starts with an empty HUD that is switched off.</summary>
public class HudManager : Manager<HudManager>
{
    public const string PartsFolder = "UI/Hud";

    private readonly List<HudPart> hudParts = [];
    private readonly Dictionary<Type, HudPart> hudPartsByType = [];
    private HudPart[] hudPartPrefabs = [];
    private Transform? hudRoot;
    private Transform? legacyHudRoot;
    private bool isHudEnabled = true;

    public override bool IsPersistentManager => true;

    public bool IsHudEnabled
    {
        get => isHudEnabled;
        set => SetHudEnabled(value);
    }

    public void SetHudEnabled(bool isEnabled)
    {
        isHudEnabled = isEnabled;
        UpdateHudVisibility();
    }

    public void UpdateHudVisibility()
    {
        legacyHudRoot.OrNull()?.SceneObject.Active = isHudEnabled;
        hudRoot.OrNull()?.SceneObject.Active = isHudEnabled;
    }

    /// <summary>The live part of that class or of a subclass, made when there is none. Null, with a warning, without a template.</summary>
    public T? ActivateHudPart<T>() where T : HudPart
    {
        if ((hudPartsByType.GetValueOrDefault(typeof(T)) as T ?? hudParts.OfType<T>().FirstOrDefault()) is { } part)
        {
            return part;
        }

        if (GetHudPartPrefab<T>(includeInheritance: true) is { } prefab)
        {
            return ActivateHudPart(prefab);
        }

        BoDebug.LogWarningFormat("Could not activate hud part \"{0}\" because its prefab could not be found.", typeof(T).Name);
        return null;
    }

    /// <summary>Makes a new part. It wakes only once the HUD is switched on.</summary>
    public T ActivateHudPart<T>(T prefab) where T : HudPart
    {
        var part = prefab.CreateCopy(prefab.Get<UiRect>() is null ? legacyHudRoot : hudRoot);
        hudParts.Add(part);
        hudPartsByType[prefab.GetType()] = part;
        return part;
    }

    /// <summary>The last template of exactly that class or, on request, the first of a subclass.</summary>
    public HudPart? GetHudPartPrefab(Type type, bool includeInheritance) =>
        Array.FindLast(hudPartPrefabs, prefab => prefab.GetType() == type)
        ?? (includeInheritance ? Array.Find(hudPartPrefabs, type.IsInstanceOfType) : null);

    public T? GetHudPartPrefab<T>(bool includeInheritance) where T : HudPart => (T?)GetHudPartPrefab(typeof(T), includeInheritance);

    protected override void OnSceneChanged()
    {
        base.OnSceneChanged();
        hudParts.Clear();
        hudPartsByType.Clear();
        hudRoot = GuiManager.Instance.UiRoot?.HudRoot.Transform;
        legacyHudRoot = GuiManager.VerifyLegacyRoot("Hud");
        SetHudEnabled(false);
    }

    protected override void AwakeManager()
    {
        base.AwakeManager();
        hudPartPrefabs = ResourcesManager.LoadAll<HudPart>(PartsFolder);
    }
}
