using System.Globalization;
using HeroHarbour.Game.Fishing.Catch;
using HeroHarbour.Platform;
using HeroHarbour.Platform.UI;

namespace HeroHarbour.Game.Fishing.Economy;

/// <summary>A drone's own hold of one kind, with its load bar over the drone.</summary>
public sealed class DroneCapacity : Component
{
    public ValueBar slider = null!;
    public Picture fill = null!;
    public SceneObject fullText = null!;
    public LootType lootType;
    public int maxCapacity;
    public int quantity;
    public Color progressColor;
    public Color fullColor;

    // The hold's line for each count, while the maximum and the load of one catch stay as they were.
    private readonly CountLine _lines;
    private int _linesMax = int.MinValue;
    private int _linesUnit;

    public DroneCapacity() => _lines = new CountLine(MakeLine);

    protected override void OnStart()
    {
        fullText.SetInPlay(false);
        SetMaxCapacity(maxCapacity);
        slider.Value = GetTotalQuantity();
    }

    public void SetMaxCapacity(int amount)
    {
        maxCapacity = amount;
        slider.MaxValue = amount;
    }

    public void SetLootType(LootType lt) => lootType = lt;

    /// <summary>The load in cargo units: a shark takes the ledger's shark space, anything else one.</summary>
    public int GetTotalQuantity() => lootType == LootType.Shark ? quantity * FishData.sharkSpace : quantity;

    /// <summary>
    /// Room for one more catch. It weighs the new catch but not the ones held (a shark drone of
    /// 10 still takes sharks while it holds up to 5); the bar then simply stays at its top.
    /// </summary>
    public bool IsRoomAvailable()
    {
        var space = lootType == LootType.Shark ? FishData.sharkSpace : FishData.fishSpace;
        return maxCapacity >= space + quantity;
    }

    public void AddCatch(int amount, LootType catchType)
    {
        if (catchType == lootType) quantity += amount;
        UpdateCapacity();
    }

    public void SellCatch(int amount)
    {
        quantity -= amount;
        UpdateCapacity();
    }

    public void UpdateCapacity()
    {
        var load = GetTotalQuantity();
        Log.Info(Line());
        slider.Value = load;
        var full = load >= maxCapacity;
        fill.Color = full ? fullColor : progressColor;
        // The label follows the colour, as the boat's bar does, so a full drone reads as full.
        fullText.SetInPlay(full);
    }

    private string Line()
    {
        var unit = lootType == LootType.Shark ? FishData.sharkSpace : 1;
        if (unit != _linesUnit || maxCapacity != _linesMax)
        {
            _lines.Clear();
            _linesUnit = unit;
            _linesMax = maxCapacity;
        }
        return _lines.For(quantity);
    }

    private string MakeLine(int count) =>
        string.Create(CultureInfo.InvariantCulture, $"QUANTITY={count};CAPACITY={count * _linesUnit};MAX={_linesMax}");
}
