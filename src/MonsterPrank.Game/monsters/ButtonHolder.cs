using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// Builds the home grid once when the home screen starts: one card per monster of the catalogue, in id order, with
/// native ad cards in front of the monsters at the authored positions. The cells are square, two to a row, sized from
/// the width of the scroll view that holds the grid. On the very first run it opens the first monster by itself.
/// </summary>
public sealed class ButtonHolder : Component
{
    private const float CellShare = 0.9f;
    private const float DesignWidth = 350;
    private const float DesignHeight = 350;

    private bool _built;

    /// <summary>The catalogue, by ascending id.</summary>
    public DataMonster[] dataMonsters = [];

    /// <summary>Template of one monster card; its root carries a <see cref="MonsterButton"/>.</summary>
    public ObjectTemplate? buttonPrefab;

    /// <summary>Template of one native ad card; without one, no ad card is placed whatever <see cref="adIndex"/> lists.</summary>
    public ObjectTemplate? adPrefab;

    /// <summary>1-based positions in <see cref="dataMonsters"/> of the monsters that get an ad card in front of them.</summary>
    public int[] adIndex = [];

    /// <summary>The ad cards created, in grid order.</summary>
    public List<NativeAdHandler> nativeAds = [];

    /// <summary>The monster cards created, in catalogue order.</summary>
    public List<MonsterButton> monsterButtons = [];

    /// <summary>The layout that holds the cards; its horizontal spacing feeds the cell size.</summary>
    public GridLayoutGroup? grid;

    /// <summary>The user's own monsters, shown after the authored ones; none leaves the grid to the authored catalogue.</summary>
    public MyMonsters? myMonsters;

    /// <summary>
    /// Builds the cards under the grid, sizes the cells from the grid's grandparent (the scroll view) and, on the first
    /// run, presses the first card and hides the object that holds this one.
    /// </summary>
    public void Init()
    {
        var layout = grid ?? throw new InvalidOperationException($"{Name}: there is no grid to hold the cards.");
        for (var k = 0; k < dataMonsters.Length; k++)
        {
            if (adPrefab is not null && Array.IndexOf(adIndex, k + 1) >= 0)
            {
                var adCard = adPrefab.Instantiate(layout.ScreenObject).GetComponent<NativeAdHandler>()
                    ?? throw new InvalidOperationException($"{Name}: the ad card template {adPrefab.Name} makes no {nameof(NativeAdHandler)}.");
                nativeAds.Add(adCard);
            }

            NewCard(layout, dataMonsters[k]);
        }

        var container = layout.ScreenObject.Parent?.Parent?.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"{Name}: the grid has no scroll view above its viewport to take the width from.");
        layout.CellSize = CalculateCellSize(container) * CellShare;
        _built = true;

        if (monsterButtons.Count > 0 && PrefAccess.FirstTimePlay())
        {
            monsterButtons[0].ButtonPressed();
            ScreenObject.Parent?.SetActive(false);
        }
    }

    /// <summary>Adds a card for <paramref name="record"/> at the end of the grid and of <see cref="dataMonsters"/> (a monster the user added while the app runs).</summary>
    public void AddCard(DataMonster record)
    {
        ArgumentNullException.ThrowIfNull(record);
        dataMonsters = [.. dataMonsters, record];
        if (_built)
        {
            NewCard(grid ?? throw new InvalidOperationException($"{Name}: there is no grid to hold the cards."), record);
        }
    }

    /// <summary>The size of one cell: half the container's width less the grid's horizontal spacing, square like the 350 × 350 design.</summary>
    public Vector2 CalculateCellSize(RectTransform container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var spacing = grid?.Spacing.X ?? 0;
        var width = (container.Rect.Width - spacing) * 0.5f;
        return new Vector2(width, width * DesignHeight / DesignWidth);
    }

    /// <summary>Shown again (back from a play screen): each ad card is asked to show.</summary>
    protected override void OnEnable()
    {
        foreach (var adCard in nativeAds)
        {
            adCard.TryShow();
        }
    }

    /// <summary>Loads the catalogue and builds the cards at the end of this frame, after its layout.</summary>
    protected override void OnStart()
    {
        nativeAds = [];
        dataMonsters = [.. MonsterCatalogue.Load(), .. myMonsters?.Records ?? []];
        Util.ActivateLastFrame(Init);
    }

    private void NewCard(GridLayoutGroup layout, DataMonster record)
    {
        var cardTemplate = buttonPrefab ?? throw new InvalidOperationException($"{Name}: there is no card template.");
        var card = cardTemplate.Instantiate(layout.ScreenObject).GetComponent<MonsterButton>()
            ?? throw new InvalidOperationException($"{Name}: the card template {cardTemplate.Name} makes no {nameof(MonsterButton)}.");
        monsterButtons.Add(card);
        card.Init(record);
    }
}
