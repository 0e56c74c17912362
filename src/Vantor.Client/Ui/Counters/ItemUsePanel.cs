using static Vantor.Client.Shop.GameItemManager;

namespace Vantor.Client.Ui;

/// <summary>The items that are about to be used, with a button to use them and one to think again.</summary>
public abstract class ItemTray(params uint[] itemIds) : View
{
    readonly Dictionary<uint, ItemValueItem> entries = itemIds.ToDictionary(
        id => id,
        _ => Layouts.Create<ItemValueItem>()
    );

    public Action? okCallback { get; set; }

    public Action? cancelCallback { get; set; }

    /// <summary>An item of which none is to be used is hidden.</summary>
    public void SetCount(uint itemId, long count)
    {
        entries[itemId].Active = count > 0;
        entries[itemId].SetData(itemId, count);
    }

    public void Pop(uint itemId)
    {
        if (entries.GetValueOrDefault(itemId)?.Node is not { } entry)
            return;
        entry.StopTweens();
        entry.LocalScale = Vector3.One;
        entry.ScaleTo(1.4f, 0.2f).Eased(Ease.Linear).Loops(2, LoopMode.BackAndForth);
    }

    protected override Node Build() =>
        Kit.Card(
                Kit.Line(entries.Values.Select(entry => entry.Node.Hidden())).Gap(Theme.Loose).Middle().Height(56),
                Kit.Buttons(
                    Kit.Secondary("取消", () => cancelCallback?.Invoke()),
                    Kit.Primary("使用", () => okCallback?.Invoke())
                )
            )
            .Pad(Theme.Margin)
            .Skin(Theme.Dialog);
}

public sealed class ItemUsePanel() : ItemTray(InjuryItemId, MoraleItemId, StrengthItemId);

public sealed class ItemExpUsePanel() : ItemTray(ExpRedItemId, ExpYellowItemId, ExpGreenItemId);
