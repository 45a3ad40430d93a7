using MonsterPrank.Platform.Files;

namespace MonsterPrank.Platform.Analytics;

/// <summary>Writes one analytics event as one line of JSON: its local time, its name and its parameters.</summary>
internal static class AnalyticsEventLine
{
    /// <summary>The JSON text of the event, without a line break.</summary>
    public static string Format(DateTime localTime, string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        TimedJsonLine.Format(localTime, writer =>
        {
            writer.WriteString("name", name);
            writer.WriteStartObject("params");
            foreach (var parameter in parameters)
            {
                switch (parameter.Value)
                {
                    case string text:
                        writer.WriteString(parameter.Name, text);
                        break;
                    case long whole:
                        writer.WriteNumber(parameter.Name, whole);
                        break;
                    case double real:
                        writer.WriteNumber(parameter.Name, real);
                        break;
                }
            }

            writer.WriteEndObject();
        });
}
