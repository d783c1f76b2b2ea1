/*
 * Parses each line as JSON and returns the event names in line order.
 */
using System.Text.Json;

namespace Velvetine.Game.Tests.Services;

internal static class EventLines
{
    public static string[] Names(IEnumerable<string> lines) =>
        [.. lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)];
}
