namespace Vantor.Client.Drills;

/// <summary>A tile at the top of the booked drills: one kind of drill booked today.</summary>
public sealed partial class TrainProjectItem : View
{
    public void SetData(uint kind)
    {
        if (kind == 0)
        {
            (Active, Widget.Alpha) = (true, 0);
            return;
        }
        Widget.Alpha = 1;
        if (DrillsTable.Instance.GetGetDrillsDefine_typ(kind) is not { } row)
        {
            Active = false;
            return;
        }
        Active = true;
        img_icon.SetSprite(row.Icon);
        text_name.Text = LanguageManager.GetLanguageString(row.Name);
    }
}
