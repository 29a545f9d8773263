using System.Globalization;
using System.Text.Json;

namespace Keel.Tweaks;

public partial class TweakProfile
{
    /// <summary>One variable's value in a profile.</summary>
    public sealed class TweakData
    {
        public readonly string name;
        public readonly KeelAsset keelVar;
        public readonly bool isKeelEnum;

        /// <summary>Plain invariant text for flags, numbers, texts and enumeration members; JSON for anything else.</summary>
        public string? value;

        public TweakData(KeelAsset variable)
        {
            (name, keelVar, isKeelEnum) = (variable.Name, variable, variable.GetValueType().IsEnum);
            Reset();
        }

        /// <summary>An entry read back from a profile's text.</summary>
        internal TweakData(KeelAsset variable, string? value, bool isKeelEnum)
        {
            (name, keelVar, this.isKeelEnum, this.value) = (variable.Name, variable, isKeelEnum, value);
        }

        public object? GetKeelVarValue() => (keelVar.OrNull() as IKeelVar)?.RuntimeValue;

        /// <summary>Writes the value to the variable. A text that does not fit the variable is skipped.</summary>
        public void Load()
        {
            if (GetKeelVarValue() is not { } current || Parse(current.GetType()) is not { } parsed)
                return;

            // An enumeration goes through the variable's own write, which announces it, and is then announced once more.
            if (isKeelEnum)
                keelVar.SetValue(parsed);
            else
                ((IKeelVar)keelVar).RuntimeValue = parsed;
            keelVar.OnValueChanged();
        }

        public void Reset() => Save(GetKeelVarValue());

        public void Save(object? newValue)
        {
            if (newValue is not null)
                value = newValue is IConvertible plain ? plain.ToString(CultureInfo.InvariantCulture) : Json.Write(newValue);
        }

        private object? Parse(Type type)
        {
            if (value is null)
                return null;
            if (isKeelEnum)
                return Enum.TryParse(type, value, out var member) ? member : null;
            try
            {
                return type.IsAssignableTo(typeof(IConvertible))
                    ? Convert.ChangeType(value, type, CultureInfo.InvariantCulture)
                    : Json.Read(value, type);
            }
            catch (Exception error) when (error is FormatException or OverflowException or JsonException)
            {
                return null;
            }
        }
    }
}
