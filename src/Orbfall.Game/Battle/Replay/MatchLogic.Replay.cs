using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbfall.Game;

// Every match records its shots; with the seed they are enough to play it again.
internal sealed partial class MatchLogic
{
    private const int ReplaySpareRows = 100;
    private const float ReplayPause = 1;

    private readonly ShootRecorder _shootRecorder = new();

    public void RecordShoot(ItemType type, (int X, int Y) p1, (int X, int Y) p2)
    {
        if (!EnableReplayMode)
            _shootRecorder.Records.Add(new ShotRecord(type, p1, p2).ToString());
    }

    public void SetRecord(IEnumerable<string> records) => _shootRecorder.Records = [.. records];

    public List<string> GetRecord() => _shootRecorder.Records;

    private IEnumerator<Wait> _coroutineReplay()
    {
        var (grid, shooter) = (CurGrid!, ShootManager.Instance);

        // The rows that the player's aiming added are not recorded, so there must be more than any shot needs.
        for (var i = 0; i < ReplaySpareRows; i++)
            grid.AddRow(false);
        yield return Wait.Seconds(ReplayPause);

        foreach (var record in _shootRecorder.Records.ToArray())
        {
            if (State == MatchState.End)
                yield break;
            shooter.ReplayShoot(record);
            yield return Wait.Until(() => State is MatchState.Play or MatchState.End);
            yield return Wait.While(() => grid.GetUnStableCount() > 0);
            yield return Wait.While(shooter.IsShooterRunning);
            yield return Wait.Seconds(ReplayPause);
        }
    }

    /// <summary>The record of one match. The names and order of the fields are those of its JSON form.</summary>
    internal sealed partial class ShootRecorder
    {
        public int Seed;

        /// <summary>The rows in view when play began.</summary>
        public int ShowLines;

        public int Level;
        public int RealLevel;
        public bool HasPreRocket;

        /// <summary>The text of a <see cref="ShotRecord"/> for each shot.</summary>
        public List<string> Records = [];

        /// <summary>Reads the JSON form; null when the text is not a record or one of its shots is garbled.</summary>
        public static ShootRecorder? FromJson(string text)
        {
            try
            {
                var recorder = JsonSerializer.Deserialize(text, Json.Default.ShootRecorder);
                return recorder?.Records?.TrueForAll(shot => ShotRecord.TryParse(shot, out _)) == true ? recorder : null;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        public string ToJson() => JsonSerializer.Serialize(this, Json.Default.ShootRecorder);

        public void Clear()
        {
            (Seed, ShowLines, Level, RealLevel, HasPreRocket) = (0, 0, 0, 0, false);
            Records.Clear();
        }

        [JsonSourceGenerationOptions(IncludeFields = true)]
        [JsonSerializable(typeof(ShootRecorder))]
        private sealed partial class Json : JsonSerializerContext;
    }
}
