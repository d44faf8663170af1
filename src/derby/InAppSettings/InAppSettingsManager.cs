using System.Collections.Generic;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace Tarnwick.InAppSettings;

/// <summary>Builds one row for each developer setting, inside nested groups made from the settings' group paths.</summary>
public sealed class InAppSettingsManager : Manager<InAppSettingsManager>
{
    [Authored] public InAppSettingsItemUI settingsItemUITemplate = null!;
    [Authored] public InAppSettingsGroupUI settingsGroupUITemplate = null!;
    [Authored] public Transform settingsParent = null!;

    /// <summary>The panel and its settings wake in development runs only; otherwise the manager's object stays off.</summary>
    [Authored] public bool ActivateInDevelopment = true;

    private readonly Dictionary<string, InAppSettingsItemUI> settingsItems = [];

    /// <summary>A group is known by its own name alone, not by its path.</summary>
    private readonly Dictionary<string, InAppSettingsGroupUI> settingsGroups = [];

    /// <summary>Rows are removed only while it is set, which is only during the wake-up.</summary>
    private bool canUpdateSettingsGUI;

    public override bool IsPersistentManager => true;

    public IReadOnlyDictionary<string, InAppSettingsItemUI> Rows => settingsItems;

    public IReadOnlyDictionary<string, InAppSettingsGroupUI> Groups => settingsGroups;

    public void AddSettingsItem(InAppSettingsItem item)
    {
        if (!settingsItems.ContainsKey(item.Id))
        {
            InstantiateSettingsItemUI(item, GetSettingsGroupParentByPath(item.groupPath));
        }
    }

    public void RemoveSettingsItem(InAppSettingsItem item)
    {
        if (canUpdateSettingsGUI && settingsItems.Remove(item.Id, out var row))
        {
            row.SceneObject.Destroy();
            Run(CheckItemsGroupActuality(item.groupPath));
        }
    }

    /// <summary>Groups found by name wherever they stand, so "Cars/Debug" and "AI/Debug" share the first "Debug".</summary>
    public Transform GetSettingsGroupParentByPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return settingsParent;
        }

        var parent = settingsParent;
        foreach (var name in path.Split('/'))
        {
            var group = settingsGroups.GetValueOrDefault(name) ?? InstantiateSettingsGroupUI(name, parent);
            parent = group.Content;
        }

        return parent;
    }

    public InAppSettingsItemUI InstantiateSettingsItemUI(InAppSettingsItem item, Transform parent)
    {
        var row = settingsItemUITemplate.CreateCopy(parent);
        row.Transform.MoveToFirst();
        row.Initialize(item);
        settingsItems[item.Id] = row;
        return row;
    }

    public InAppSettingsGroupUI InstantiateSettingsGroupUI(string name, Transform parent)
    {
        var group = settingsGroupUITemplate.CreateCopy(parent);
        group.Transform.SiblingIndex = int.MaxValue;
        group.Initialize(name);
        settingsGroups[name] = group;
        return group;
    }

    protected override void AwakeManager()
    {
        base.AwakeManager();
        canUpdateSettingsGUI = true;
        settingsItems.Clear();
        settingsGroups.Clear();
        canUpdateSettingsGUI = false;
        SceneObject.Active = ActivateInDevelopment && App.IsDevelopment;
    }

    protected override void DestroyManager()
    {
        base.DestroyManager();
        canUpdateSettingsGUI = false;
    }

    /// <summary>Prunes at most the innermost emptied group: a group destroyed in the walk still counts as a child.</summary>
    private IEnumerator<Wait> CheckItemsGroupActuality(string path)
    {
        yield return Wait.EndOfFrame;

        var names = path.Split('/');
        for (var index = names.Length - 1; index >= 0; index--)
        {
            if (!settingsGroups.TryGetValue(names[index], out var group) || group.Content.Children.Count > 0)
            {
                yield break;
            }

            settingsGroups.Remove(names[index]);
            group.SceneObject.Destroy();
        }
    }
}
