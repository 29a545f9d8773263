using System.Globalization;
using Keel.Characters;

namespace Keel.Replays;

/// <summary>A recording of a character's inputs and pose over a level's play time, samples in the order they were taken.</summary>
public sealed class RecordObject : Asset
{
    public string levelName = "";
    public string dateTime = "";
    public List<RecordData> data = [];

    /// <summary>The recording in the engine's JSON form, as it is kept on disk.</summary>
    public string Write() => Json.Write(new Stored(levelName, dateTime, data));

    /// <exception cref="System.Text.Json.JsonException">The text holds no recording.</exception>
    public static RecordObject Read(string text, string name)
    {
        var stored = Json.Read<Stored>(text) ?? throw new System.Text.Json.JsonException("The text holds no recording.");
        return new RecordObject { Name = name, levelName = stored.LevelName, dateTime = stored.DateTime, data = stored.Data ?? [] };
    }

    // An asset is written by name, so its content goes in a record of its own.
    private sealed record Stored(string LevelName, string DateTime, List<RecordData>? Data);

    /// <summary>One sample.</summary>
    public sealed class RecordData
    {
        /// <summary>The level's play time when it was taken.</summary>
        public float time;

        public bool touchDown;
        public Vector3 direction;
        public Vector3 position;
        public Quaternion rotation;
        public Vector3 velocity;

        public RecordData()
        {
        }

        public RecordData(BaseCharacterController character)
        {
            time = gameData.levelDuration.value;
            (touchDown, direction) = (character.Inputs.touchDown, character.Inputs.direction);
            (position, rotation) = (character.Transform.Position, character.Transform.Rotation);
            velocity = character.rigidbody.OrNull()?.Velocity ?? default;
        }

        public static BaseGameData gameData => BaseGameData.Instance!;

        public string groupTitle => time.ToString("#.##", CultureInfo.InvariantCulture);
    }
}
