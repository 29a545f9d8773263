using System.Diagnostics;
using Talonfall.Equipment;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Workbench.Lootboxes;

/// <summary>
/// Simulated players open one box after another on worker threads. Each counts the openings until its first item of each rarity,
/// until it has had every model at that rarity, and until it holds one wished model of each type at the wished rarity or better,
/// merging by the game's rules as soon as it can. Each player has a box and a random stream of its own, seeded from the run's seed
/// and its number, so that the figures do not depend on how many threads share the work.
/// </summary>
public sealed class EquipmentSimulationManager
{
    public int simulationCount = 1;
    public int threadCount = 20;
    public LootboxData? lootbox;
    public Rarity targetRarity = Rarity.Epic;
    public float itemsPercentage = 0.1f;
    public Vector2Int itemsRange = new(1, 500);
    public int seed = 1;

    /// <summary>Called on the calling thread as the players finish, with how many have.</summary>
    public Action<int>? progress;

    private readonly PhaseClock _mergeStopwatch = new(), _addStopwatch = new(), _objectivesStopwatch = new(), _refreshStopwatch = new();
    private readonly List<Thread> _threads = [];
    private readonly List<LootboxData> _lootboxes = [];
    private EquipmentSimulationData? _simulationData;
    private DateTime _dateTime;
    private EquipmentType[] _equipmentTypeArray = [];
    private List<Rarity> _rarityArray = [];
    private int _threadCount;
    private SimulationData[] _simulationDatas = [];
    private volatile bool _isRunning;
    private int _finished;

    public EquipmentSimulationData? simulationData => _simulationData;

    public IReadOnlyList<SimulationData> simulationDatas => _simulationDatas;

    public bool isRunning => _isRunning;

    /// <summary>Where the players' time went: rolling and keeping items, merging, checking the wishes, counting the rarities.</summary>
    public (TimeSpan Add, TimeSpan Merge, TimeSpan Objectives, TimeSpan Refresh) phases =>
        (_addStopwatch.Elapsed, _mergeStopwatch.Elapsed, _objectivesStopwatch.Elapsed, _refreshStopwatch.Elapsed);

    /// <summary>Runs every player to the end and keeps the figures in <see cref="simulationData"/>.</summary>
    public EquipmentSimulationData Simulate()
    {
        ArgumentNullException.ThrowIfNull(lootbox);
        if (simulationCount < 1 || threadCount < 1 || itemsRange.X < 1 || itemsRange.Y < itemsRange.X)
            throw new ArgumentOutOfRangeException(nameof(simulationCount), "At least one player and one thread, and a range of openings from 1.");

        var clock = Stopwatch.StartNew();
        (_isRunning, _finished, _dateTime) = (true, 0, DateTime.Now);
        _equipmentTypeArray = Enum.GetValues<EquipmentType>();
        _rarityArray = [.. Enum.GetValues<Rarity>()];
        var models = Game.Data.equipmentData;

        // Made here, on one thread: the players' boxes and wishes. The threads only read what the game has loaded.
        _lootboxes.Clear();
        _simulationDatas = new SimulationData[simulationCount];
        for (var player = 0; player < simulationCount; player++)
        {
            var random = new RandomStream(PlayerSeed(seed, player));
            _lootboxes.Add(lootbox.Copy());
            _simulationDatas[player] = new SimulationData(_lootboxes[player], random, _rarityArray, Wishes(models, random));
        }

        _threadCount = Math.Min(threadCount, simulationCount);
        for (var worker = 0; worker < _threadCount; worker++)
        {
            var first = worker;
            _threads.Add(new Thread(() => Work(first)) { IsBackground = true, Name = $"Simulation {worker + 1}" });
        }

        _threads.ForEach(thread => thread.Start());
        WaitAndReport();
        Stop();

        clock.Stop();
        return _simulationData = Gather((float)clock.Elapsed.TotalSeconds);
    }

    /// <summary>Asks the players to stop after their current opening, and waits for the threads.</summary>
    public void Stop()
    {
        _isRunning = false;
        foreach (var thread in _threads)
            thread.Join();
        _threads.Clear();
        _threadCount = 0;
    }

    /// <summary>A seed of each player's own, far from its neighbours'.</summary>
    internal static int PlayerSeed(int seed, int player)
    {
        var mixed = unchecked(((ulong)(uint)seed << 32) | (uint)player) + 0x9E3779B97F4A7C15UL;
        mixed = unchecked((mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL);
        mixed = unchecked((mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL);
        return unchecked((int)(mixed ^ (mixed >> 31)));
    }

    private Dictionary<EquipmentType, Item> Wishes(List<EquipmentData> models, RandomStream random)
    {
        var wishes = new Dictionary<EquipmentType, Item>();
        foreach (var type in _equipmentTypeArray)
        {
            var choices = models.Where(model => model.equipmentType == type).ToList();
            if (choices.Count > 0)
                wishes[type] = new Item(choices[random.Range(0, choices.Count)], targetRarity, rarityLevel: 1, level: 1);
        }

        return wishes;
    }

    private void Work(int first)
    {
        for (var player = first; player < _simulationDatas.Length && _isRunning; player += _threadCount)
        {
            Play(_simulationDatas[player]);
            Interlocked.Increment(ref _finished);
        }
    }

    private void WaitAndReport()
    {
        var step = Math.Max(1, (int)MathF.Ceiling(simulationCount * itemsPercentage));
        var reported = 0;
        while (_threads.Exists(thread => thread.IsAlive))
        {
            Thread.Sleep(20);
            var done = Volatile.Read(ref _finished);
            if (done >= reported + step && done < simulationCount)
                progress?.Invoke(reported = done - (done % step));
        }

        progress?.Invoke(Volatile.Read(ref _finished));
    }

    private void Play(SimulationData player)
    {
        var rows = new Dictionary<int, List<Item>>();
        for (var opened = 1; opened <= itemsRange.Y && _isRunning; opened++)
        {
            var started = Stopwatch.GetTimestamp();
            var item = player.lootbox.GetEquipment(player.random);
            player.equipments.Add(item);
            _addStopwatch.Since(ref started);

            player.Count(item, opened, Game.Data.equipmentData.Count);
            _refreshStopwatch.Since(ref started);

            Keep(rows, item);
            _mergeStopwatch.Since(ref started);

            if (!player.hasAllPreferredEquipment)
            {
                player.lootboxCount = opened;
                player.hasAllPreferredEquipment = player.preferredEquipmentData.Values
                    .All(wish => rows.Values.Any(row => row.Exists(owned => owned.data == wish.data && owned.rarity >= wish.rarity)));
            }

            _objectivesStopwatch.Since(ref started);
            if (opened >= itemsRange.X && player.hasAllPreferredEquipment && player.raritiesData.Values.All(rarity => rarity.finished))
                break;
        }

        player.finished = true;
    }

    /// <summary>Puts the item on its row, and merges there, and on each row that a merge climbs to, while a merge can be made.</summary>
    private static void Keep(Dictionary<int, List<Item>> rows, Item item)
    {
        var index = item.rarityIndex;
        rows.TryAdd(index, []);
        rows[index].Add(item);
        while (rows.TryGetValue(index, out var row) && Merge(row) is { } merged)
        {
            index = merged.rarityIndex;
            rows.TryAdd(index, []);
            rows[index].Add(merged);
        }
    }

    private static Item? Merge(List<Item> row)
    {
        foreach (var target in row)
        {
            if (target.IsMaxRarity() || target.GetRaritySettings() is not { } settings || target.GetNextRaritySettings() is null)
                continue;

            var chosen = new List<Item>();
            foreach (var need in settings.mergeType)
            {
                if (row.Find(other => !chosen.Contains(other) && EquipmentManager.IsValidMergeResource(target, need, other)) is { } resource)
                    chosen.Add(resource);
            }

            if (!EquipmentManager.Covers(target, settings.mergeType, chosen))
                continue;

            row.Remove(target);
            chosen.ForEach(resource => row.Remove(resource));
            target.Merge();
            return target;
        }

        return null;
    }

    private EquipmentSimulationData Gather(float seconds)
    {
        var gathered = new EquipmentSimulationData
        {
            Name = lootbox!.Name,
            itemsPercentage = itemsPercentage,
            itemsRange = itemsRange,
            duration = seconds,
            date = _dateTime,
            wishedEquipments = [.. _simulationDatas.Where(player => player.hasAllPreferredEquipment).Select(player => player.lootboxCount)],
        };
        foreach (var rarity in _rarityArray)
        {
            var reached = _simulationDatas.Select(player => player.raritiesData[rarity]).ToList();
            gathered.data.Add(new EquipmentSimulationData.RarityData
            {
                rarity = rarity,
                oneEquipment = [.. reached.Where(figures => figures.oneEquipment > 0).Select(figures => figures.oneEquipment)],
                allEquipments = [.. reached.Where(figures => figures.allEquipments > 0).Select(figures => figures.allEquipments)],
            });
        }

        return gathered;
    }

    /// <summary>One simulated player: its box, its luck, what it holds and what it has counted.</summary>
    public sealed class SimulationData(LootboxData lootbox, RandomStream random, List<Rarity> rarities, Dictionary<EquipmentType, Item> wishes)
    {
        public readonly LootboxData lootbox = lootbox;
        public readonly RandomStream random = random;

        /// <summary>Every item it rolled, as rolled; merges change the items in place.</summary>
        public readonly List<Item> equipments = [];

        public readonly Dictionary<Rarity, RarityData> raritiesData = rarities.ToDictionary(rarity => rarity, _ => new RarityData());

        /// <summary>One wished model of each type, at the rarity it is wished at.</summary>
        public readonly Dictionary<EquipmentType, Item> preferredEquipmentData = wishes;

        public bool hasAllPreferredEquipment;
        public DateTime dateTime = DateTime.Now;

        /// <summary>Openings until it held all of its wished items, or all that it made when it never did.</summary>
        public int lootboxCount;

        public bool finished;

        private readonly Dictionary<Rarity, HashSet<EquipmentData>> _models = rarities.ToDictionary(rarity => rarity, _ => new HashSet<EquipmentData>());

        internal void Count(Item item, int opened, int modelCount)
        {
            var figures = raritiesData[item.rarity];
            if (figures.oneEquipment == 0)
                figures.oneEquipment = opened;
            if (item.data is not null && _models[item.rarity].Add(item.data))
                figures.equipmentCount++;
            if (figures.allEquipments == 0 && figures.equipmentCount == modelCount)
                (figures.allEquipments, figures.finished) = (opened, true);
        }

        /// <summary>Openings until the first item of a rarity and until every model had come at it; 0 while not yet.</summary>
        public sealed class RarityData
        {
            public bool finished;
            public int oneEquipment;
            public int allEquipments;

            /// <summary>How many models have come at this rarity.</summary>
            public int equipmentCount;
        }
    }

    /// <summary>A stopwatch that several threads add their time to.</summary>
    private sealed class PhaseClock
    {
        private long _ticks;

        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _ticks));

        /// <summary>Adds the time since <paramref name="started"/>, and moves it on to now.</summary>
        public void Since(ref long started)
        {
            var now = Stopwatch.GetTimestamp();
            Interlocked.Add(ref _ticks, now - started);
            started = now;
        }
    }
}
