using System.Text.Json;
using OrbitCore;
using OrbitCore.Data;
using ProjectApp.Protocol;
using UiKit;

namespace ProjectApp.Main;

/// <summary>
/// Launch work that needs no engine, started on a worker thread while the window opens: the serializer metadata
/// and first-use code of the UI package files, the configuration tables' rows, the first messages and the
/// analytics events, which the main thread would otherwise make on first use during the launch.
/// </summary>
public static class LaunchPreparation
{
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        UiPackage.PrepareReader();
        // A table reads its rows from its parsed element: one empty row per table makes that path ready too.
        foreach (var rows in TableRowLists())
        {
            SerializeUtil.Prepare([rows]);
            JsonSerializer.Deserialize(JsonElement.Parse("[{}]"), rows, SerializeUtil.Options);
        }
        SerializeUtil.Prepare([typeof(C2S_reg_login), typeof(S2C_reg_login), typeof(EventCommonData)]);
        // The analytics events are maps whose values' types are found as they are written.
        var properties = new Dictionary<string, object?> { ["int"] = 0, ["long"] = 0L, ["flag"] = false, ["text"] = "", ["real"] = 0.0 };
        SerializeUtil.ToJson(new Dictionary<string, object?> { ["event_name"] = "", ["properties"] = properties });
        SerializeUtil.ToJson(new EventCommonData { properties = properties });
    }

    // List<TVO> of every table model VOModel<TSelf, TVO> of the framework and the game: what a table reads its rows as.
    private static IEnumerable<Type> TableRowLists()
    {
        foreach (var assembly in new[] { typeof(BaseVOModel).Assembly, typeof(LaunchPreparation).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition) continue;
                for (var b = type.BaseType; b is not null; b = b.BaseType)
                    if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(VOModel<,>))
                    {
                        yield return typeof(List<>).MakeGenericType(b.GetGenericArguments()[1]);
                        break;
                    }
            }
    }
}
