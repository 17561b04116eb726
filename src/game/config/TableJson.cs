/*
 * Turns a loaded table into JSON text by recursion over one shared StringBuilder. Write passes the
 * rows to WriteArray, WriteValue picks the form by run-time type, and WriteRow goes back to
 * WriteValue for each field, so nested rows and lists need no code of their own.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Varn;

/// <summary>
/// Writes a table as the battle core reads it: an array of rows with every field present and no white space. Its
/// escapes and its float notation are fixed, which rules out the stock JSON writers.
/// </summary>
public static class TableJson
{
    /// <summary>
    /// The two strings run in parallel: a newline is at index 4 here, and index 4 below is its
    /// letter n. Extend both together.
    /// </summary>
    private const string Escaped = "\"\\\b\f\n\r\t";
    private const string EscapeLetters = "\"\\bfnrt";

    public static string Write(Engine.ConfigBase table)
    {
        var json = new StringBuilder();
        WriteArray(json, table.Keys.Select(table.Get));
        return json.ToString();
    }

    private static void WriteValue(StringBuilder json, object value)
    {
        switch (value)
        {
            // Must come before the default case, since a string is enumerable too.
            case string text:
                WriteString(json, text);
                break;
            case float number:
                // Seven significant digits at most: 0.1 stays 0.1, while 12345678 becomes
                // 1.234568E+07.
                json.Append(CultureInfo.InvariantCulture, $"{number:G7}");
                break;
            case int number:
                json.Append(CultureInfo.InvariantCulture, $"{number}");
                break;
            case IMessage row:
                WriteRow(json, row);
                break;
            default:
                // Repeated fields end here. A bool, long or double fails this cast, so a field of
                // such a type needs its own case.
                WriteArray(json, (IEnumerable)value);
                break;
        }
    }

    private static void WriteArray(StringBuilder json, IEnumerable elements)
    {
        // Empty until one element is written, so no elements give [] and two give one comma.
        string separator = "";
        json.Append('[');
        foreach (object element in elements)
        {
            WriteValue(json.Append(separator), element);
            separator = ",";
        }

        json.Append(']');
    }

    private static void WriteRow(StringBuilder json, IMessage row)
    {
        string separator = "";
        json.Append('{');
        foreach (FieldDescriptor field in row.Descriptor.Fields.InFieldNumberOrder())
        {
            // This is the name in the schema, not that of the C# property.
            WriteString(json.Append(separator), field.Name);
            WriteValue(json.Append(':'), field.Accessor.GetValue(row));
            separator = ",";
        }

        json.Append('}');
    }

    private static void WriteString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char character in text)
        {
            // Characters outside the seven, such as non-ASCII letters and the slash, are copied
            // unchanged.
            int escape = Escaped.IndexOf(character);
            if (escape >= 0)
                json.Append('\\').Append(EscapeLetters[escape]);
            else
                json.Append(character);
        }

        json.Append('"');
    }
}
