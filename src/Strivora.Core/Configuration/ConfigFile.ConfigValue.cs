/*
 * Keeps one setting as text and parses it anew at each read, so malformed text goes unnoticed
 * until someone asks for a typed value. ConfigFile stores one instance per key and hands it out;
 * callers then use an implicit conversion or GetValue with a type argument. The constructors go
 * the other way, from typed value to text. Each type must be written and read under the same
 * culture, so a change to a constructor needs the matching change in its operator and in GetValue.
 */
using System.Globalization;

namespace Strivora.Core.Configuration;

public sealed partial class ConfigFile
{
    /// <summary>The text of one setting, converted on demand. Only decimals and dates follow the culture.</summary>
    public sealed class ConfigValue(string? value = null)
    {
        /// <summary>
        /// The right-hand name is the constructor's parameter; in the members below it means this
        /// field. Null stands for a setting without text.
        /// </summary>
        public readonly string? value = value;

        public ConfigValue(byte value) : this(value.ToString(Invariant)) { }
        public ConfigValue(sbyte value) : this(value.ToString(Invariant)) { }
        public ConfigValue(short value) : this(value.ToString(Invariant)) { }
        public ConfigValue(ushort value) : this(value.ToString(Invariant)) { }
        public ConfigValue(int value) : this(value.ToString(Invariant)) { }
        public ConfigValue(uint value) : this(value.ToString(Invariant)) { }
        public ConfigValue(long value) : this(value.ToString(Invariant)) { }
        public ConfigValue(ulong value) : this(value.ToString(Invariant)) { }
        public ConfigValue(float value) : this(value.ToString(Invariant)) { }
        public ConfigValue(double value) : this(value.ToString(Invariant)) { }
        /// <summary>
        /// Under a culture with a decimal comma 1.5 becomes "1,5", so the text gives the same
        /// number back only under a culture with the same separators.
        /// </summary>
        public ConfigValue(decimal value) : this(value.ToString(Local)) { }
        /// <summary>
        /// The general date pattern stops at whole seconds; fractions are not kept.
        /// </summary>
        public ConfigValue(DateTime value) : this(value.ToString(Local)) { }
        public ConfigValue(char value) : this(value.ToString()) { }
        public ConfigValue(bool value) : this(value.ToString()) { }

        private static CultureInfo Invariant => CultureInfo.InvariantCulture;
        private static CultureInfo Local => CultureInfo.CurrentCulture;

        /// <summary>
        /// Each parsing conversion goes through here, so a null text raises the same exception type
        /// as a malformed one.
        /// </summary>
        private string Text => value ?? throw new FormatException("The setting has no text.");

        /// <summary>
        /// The integer conversions also check the range: "300" read as a byte raises an
        /// OverflowException, not a FormatException.
        /// </summary>
        public static implicit operator byte(ConfigValue setting) => byte.Parse(setting.Text, Invariant);
        public static implicit operator sbyte(ConfigValue setting) => sbyte.Parse(setting.Text, Invariant);
        public static implicit operator short(ConfigValue setting) => short.Parse(setting.Text, Invariant);
        public static implicit operator ushort(ConfigValue setting) => ushort.Parse(setting.Text, Invariant);
        public static implicit operator int(ConfigValue setting) => int.Parse(setting.Text, Invariant);
        public static implicit operator uint(ConfigValue setting) => uint.Parse(setting.Text, Invariant);
        public static implicit operator long(ConfigValue setting) => long.Parse(setting.Text, Invariant);
        public static implicit operator ulong(ConfigValue setting) => ulong.Parse(setting.Text, Invariant);
        public static implicit operator float(ConfigValue setting) => float.Parse(setting.Text, Invariant);
        public static implicit operator double(ConfigValue setting) => double.Parse(setting.Text, Invariant);
        public static implicit operator decimal(ConfigValue setting) => decimal.Parse(setting.Text, Local);
        public static implicit operator DateTime(ConfigValue setting) => DateTime.Parse(setting.Text, Local);
        public static implicit operator char(ConfigValue setting) => char.Parse(setting.Text);
        public static implicit operator bool(ConfigValue setting) => bool.Parse(setting.Text);
        /// <summary>
        /// Reads the field and not Text, so a null text comes back as null instead of raising.
        /// </summary>
        public static implicit operator string?(ConfigValue setting) => setting.value;

        /// <summary>The setting as any type that it converts to, or as an enumeration value.</summary>
        public T? GetValue<T>()
        {
            var type = typeof(T);
            // Must come before the switch: an enumeration's type code is that of its underlying
            // number, so it would be taken for a plain number there. Parse accepts a member's name
            // in its exact case, or a number.
            if (type.IsEnum)
                return (T)Enum.Parse(type, Text);

            // The range of type codes covers bool, char and the numbers up to double. A nullable
            // type such as int? has the code Object and so ends in the last arm.
            return (T?)(Type.GetTypeCode(type) switch
            {
                TypeCode.String => value,
                TypeCode.Decimal or TypeCode.DateTime => Convert.ChangeType(Text, type, Local),
                >= TypeCode.Boolean and <= TypeCode.Double => Convert.ChangeType(Text, type, Invariant),
                _ => throw new NotSupportedException(type.FullName + " is not supported Type"),
            });
        }
    }
}
