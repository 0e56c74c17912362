namespace Vantor.Client.Drills;

/// <summary>The catalogue of drill kinds: unlocked ones first, with a mark on those that are new.</summary>
public sealed partial class SubPage_project : SubPageBase
{
    PageSmallGameList? parent => field ??= Node.GetAbove<PageSmallGameList>();

    public IReadOnlyList<SmallGameItem> Cards => items.GetItemList();

    public override void Open(params object?[] args)
    {
        base.Open(args);
        Refresh();
        isOpened = true;
    }

    /// <summary>Builds the cards again, as when a kind has just been unlocked.</summary>
    public void Refresh()
    {
        items.Clear();
        items.SetData(DrillManager.Instance.DrillProjectList);
        foreach (var card in items.GetItemList())
            card.Widget.LocalScale = Vector3.One;
    }

    public override void ParentUIClose()
    {
        if (isOpened)
        {
            foreach (var project in DrillManager.Instance.DrillProjectList)
                project.isNew = false;
        }
        items.Clear();
        base.ParentUIClose();
    }
}
