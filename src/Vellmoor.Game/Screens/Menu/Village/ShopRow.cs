namespace Vellmoor.Game.Screens.Menu;

/// <summary>A line of a shop's list, or the one that is being confirmed: icon, name, price and coin.</summary>
public sealed class ShopRow(Grid grid)
{
    private const string DarkGround = "../Content/Images/Interface/Village/shopRow.png";
    private const string LightGround = "../Content/Images/Interface/Village/shopRowScroll.png";

    public Grid Grid => grid;

    public Border Icon => (Border)grid.Children[0];

    public TextBlock Name => (TextBlock)grid.Children[1];

    public TextBlock Price => (TextBlock)grid.Children[2];

    public Border Coin => (Border)grid.Children[3];

    /// <summary>The ware or the held item that the row stands for.</summary>
    public object? Entry
    {
        get => Icon.Tag;
        set => Icon.Tag = value;
    }

    /// <summary>Appends an empty row to a list.</summary>
    public static ShopRow AddTo(Panel list)
    {
        var page = new UserControl();
        Application.LoadComponent(page, "/Vellmoor;component/Controls/ShopRow.xaml");
        var row = new ShopRow(page.Named<Grid>("Row"));
        list.Add(row.Grid);
        return row;
    }

    public void Show(GameObject item, int price, string nameSuffix = "")
    {
        Name.Text = item.DisplayName + nameSuffix;
        Price.ShowNumber(price);
        Icon.ChildAs<Border>().ShowPicture(item.Image);
    }

    /// <summary>Purple cannot be read on the dark ground that suits the other colours, so it gets parchment.</summary>
    public void Colour(Brush name, Brush price)
    {
        var isPurple = name == GameControl.PurpleBrush;
        (Name.Foreground, Price.Foreground) = (name, price);
        Name.Effect = isPurple ? null : Price.Effect;
        if (grid.Background is ImageBrush ground)
        {
            PresentatorHelpers.LoadImage(ground, isPurple ? LightGround : DarkGround);
        }
    }

    /// <summary>Takes the row out of the list, with nothing left in it to be clicked.</summary>
    public void Clear()
    {
        Entry = null;
        grid.Opacity = 0;
        grid.SetVisible(false);
    }
}
