using System.Buffers;
using System.Text;
using System.Text.Json;
using Tombola.Engine.Testing;
using Tombola.Game.Scenes;

namespace Tombola.Game.Simulation;

/// <summary>
/// The set catalogue as the game holds it: read from the surviving catalogue of a headless world, once its start
/// has filled it, and written as JSON lines <c>{"index":0,"cells":[162 integers]}</c>, indexes 0 to 99.
/// </summary>
public static class SetCatalogueDump
{
    public static IReadOnlyList<IReadOnlyList<int>> Read()
    {
        var host = new HeadlessHost(w => TombolaGame.Install(w));
        var catalogue = SetCatalogNode.Create(host.World);
        host.Step();
        return [.. catalogue.lists.Select(l => (IReadOnlyList<int>)[.. l])];
    }

    public static IEnumerable<string> Lines() => Read().Select(Line);

    public static string Line(IReadOnlyList<int> cells, int index)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("index", index);
            json.WriteStartArray("cells");
            foreach (var cell in cells)
            {
                json.WriteNumberValue(cell);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
