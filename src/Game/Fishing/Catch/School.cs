using System.Collections;
using System.Numerics;
using HeroHarbour.Platform;

namespace HeroHarbour.Game.Fishing.Catch;

/// <summary>
/// A patch of water that fills itself with fish of three kinds at set chances, trickles new fish
/// in while it is below its count, and fills again some time after it has been fished empty.
/// </summary>
public sealed class School : Component
{
    public Template catchableTemplate = null!;
    public int Count;
    public float Radius;
    public float _respawnRate = 1.5f;
    public bool respawn;
    public LootType common;
    public LootType uncommon;
    public LootType rare;
    public int commonDropRate;
    public int uncommonDropRate;
    public int rareDropRate;
    public bool addShark;
    public readonly CallbackList OnClear = new();
    public int _total;
    public float _respawnCounter;

    private readonly CopyStock _reusable = new();
    private readonly CountLine _countLine = new(n => "SCHOOL=" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnStart()
    {
        Random.Reseed(Host.Clock.Now.Millisecond);
        StartSequence(PopulateSequence(0f, 0f));
        _respawnCounter = _respawnRate;
    }

    protected override void OnUpdate()
    {
        if (!respawn) return;
        if (_respawnCounter > 0f)
        {
            _respawnCounter -= Time.Delta;
            return;
        }
        _respawnCounter = _respawnRate;
        if (_total < Count) AddFish(GetRandomCatchType());
    }

    public void PopulateSchool(float delay, float fishRate) => StartSequence(PopulateSequence(delay, fishRate));

    /// <summary>One filling: <see cref="Count"/> fish whatever is already alive, then the shark if any.</summary>
    public IEnumerator PopulateSequence(float delay, float fishRate)
    {
        yield return Wait.Seconds(delay);
        for (var i = 0; i < Count; i++)
        {
            AddFish(GetRandomCatchType());
            yield return Wait.Seconds(Random.Range(0f, fishRate));
        }
        if (addShark) AddShark();
        Log.Info("PopulateSchool::Total=" + _total);
    }

    public void AddFish(LootType lt)
    {
        var at = Transform;
        var again = _reusable.Take(at.Position, at.Rotation);
        var fish = again ?? Spawn(catchableTemplate, at.Position, at.Rotation, at);
        fish.Get<Catchable>()!.catchType = lt;
        var x = Random.Range(-Radius, Radius);
        var z = Random.Range(-Radius, Radius);
        fish.Transform.Position += new Vector3(x, 0f, z);
        _total += 1;
        if (again is not null) CopyStock.ShownAgain(again);
    }

    /// <summary>A fish of this school that, once gone, comes back as the next new one instead of being removed.</summary>
    public void Reuse(SceneObject fish) => _reusable.Keep(fish);

    public void AddShark() => AddFish(LootType.Shark);

    /// <summary>
    /// Draws a kind from 0..99 against the running sums of the three rates, equality included,
    /// so rates of 60, 30 and 10 come out as 61 %, 30 % and 9 %; anything past the sum is common.
    /// </summary>
    public LootType GetRandomCatchType()
    {
        var r = Random.Range(0, 100);
        if (r <= commonDropRate) return common;
        if (r <= commonDropRate + uncommonDropRate) return uncommon;
        if (r <= commonDropRate + uncommonDropRate + rareDropRate) return rare;
        return common;
    }

    /// <summary>Counts a caught fish off; the last one clears the school, which then fills again later.</summary>
    public void OnCaught()
    {
        Log.Info(_countLine.For(_total));
        _total -= 1;
        if (_total > 0) return;
        OnClear.Invoke(Log);
        if (!respawn) return;
        Log.Info("EMPTY");
        StartSequence(PopulateSequence(20f, 0.5f));
    }
}
