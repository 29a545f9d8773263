/*
 * Mirrors the service's JSON as plain data classes with no logic. Data and Root each hold a Game,
 * which leads to a Version; from there one branch runs through tests, cohorts and overrides, the
 * other through classes, and both reach Instance and Value. The classes built from properties
 * regroup names and values by class, test and cohort. Reference members are nullable, so a reader
 * must check each step on the way down.
 */
namespace Talonfall.Dashboard;

// The service's data as its answers spell it: the field names are its JSON keys.
public static partial class KeelHarrowset
{
    public sealed class HarrowsetData
    {
        public Data? data;
    }

    public sealed class Data
    {
        public Game? game;
    }

    /// <summary>
    /// Takes an answer that has game at its top, where HarrowsetData expects it one level deeper,
    /// under data.
    /// </summary>
    public sealed class Root
    {
        public Game? game;
    }

    /// <summary>
    /// Within KeelHarrowset the plain name Game means this class, and not the Game whose Data the
    /// rest of the program reads.
    /// </summary>
    public sealed class Game
    {
        public string? id;
        public Version? version;
    }

    public sealed class Version
    {
        public string? id;
        /// <summary>
        /// Two independent flags: nothing in this type rules out both or neither.
        /// </summary>
        public bool isWip;
        public bool isLive;
        public Abtest[]? abtests;
        public Class[]? classes;
    }

    public sealed class Abtest
    {
        public string? id, name, description;
        public Layer? layer;
        public HumanVersion? createdOnVersion, stoppedOnVersion;
        public int priority;
        public string? state;
        public int userCount;
        /// <summary>
        /// Kept as the service's text; code that compares dates has to parse them first.
        /// </summary>
        public string? beginsAt, endsAt;
        public bool isImmutable;
        public GamePlatform? platform;
        public Segment[]? segments;
        public Cohort[]? cohorts;
    }

    public sealed class Layer
    {
        public string? id, name;
    }

    public sealed class HumanVersion
    {
        public string? humanId, name;
    }

    public sealed class GamePlatform
    {
        public bool ios;
        /// <summary>
        /// The bounds are text, so they need parsing before a comparison: as plain strings, "1.10"
        /// sorts before "1.9".
        /// </summary>
        public string? iosGameVersionFrom, iosGameVersionTo;
        public bool android;
        public string? androidGameVersionFrom, androidGameVersionTo;
    }

    public sealed class Segment
    {
        public string? id, name;
    }

    public sealed class Cohort
    {
        public string? id, name;
        public bool isControl;
        public string? description;
        public int allocationRate;
        public Override[]? overrides;
    }

    public sealed class Override
    {
        /// <summary>
        /// The @ only escapes the C# keyword; the field's name, and so its key, is class.
        /// </summary>
        public Class? @class;
        public Instance[]? instances;
    }

    public sealed class Class
    {
        public string? technicalName, description, displayName;
        public bool isMultiInstance;
        public Attribute[]? attributes;
        public Instance[]? instances;
    }

    public sealed class Attribute
    {
        public string? technicalName, displayName;
        public bool isArrayType;
    }

    public sealed class Instance
    {
        public string? id;
        public bool enabled;
        public string? name;
        public Value[]? values;
    }

    public sealed class Value
    {
        /// <summary>
        /// The value is text whatever it stands for, and carries no type of its own.
        /// </summary>
        public string? technicalName, value;
        public bool isOverridden;
    }

    public sealed class ClassAttributeInfo
    {
        public string? technicalName, displayName, type;
        public bool isArrayType;
        /// <summary>
        /// In GraphQL, __typename is the built-in field that names an object's type.
        /// </summary>
        public string? displayType, __typename;
        public List<string>? availableValues;
        public string? formFieldType;
    }

    public sealed class ClassAttributeValue
    {
        public string? technicalName, defaultValue, __typename;
    }

    /// <summary>
    /// Close to Instance, but its values carry a defaultValue and no override flag.
    /// </summary>
    public sealed class ClassInstance
    {
        public string? id;
        public bool enabled;
        public string? name, __typename;
        public List<ClassAttributeValue>? values;
    }

    /// <summary>One value of a class in one cohort of one test, for showing a class's tests.</summary>
    public sealed class ABTestCohortValuePair
    {
        public string? Value { get; set; }

        public Abtest? AbTest { get; set; }

        public Cohort? Cohort { get; set; }
    }

    public sealed class ClassAbTestPair
    {
        public string? ClassName { get; set; }

        public string? ClassTechnicalName { get; set; }

        public List<AbTestCohortValuePairs>? AbTests { get; set; }
    }

    /// <summary>
    /// Holds a single cohort name, so a test with three cohorts takes three entries in AbTests. The
    /// name differs from ABTestCohortValuePair only in case and the plural.
    /// </summary>
    public sealed class AbTestCohortValuePairs
    {
        public string? AbTestName { get; set; }

        public string? CohortName { get; set; }

        public List<CohortValuesPair>? CohortValues { get; set; }
    }

    public sealed class CohortValuesPair
    {
        public List<ValuePair>? Values { get; set; }
    }

    public sealed class ValuePair
    {
        public string? ValueTechnicalName { get; set; }

        public string? Value { get; set; }

        public bool IsOverridden { get; set; }
    }
}
