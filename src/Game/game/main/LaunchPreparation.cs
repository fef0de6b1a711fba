using OrbitCore;
using ProjectApp.Protocol;
using UiKit;

namespace ProjectApp.Main;

/// <summary>
/// Launch work that needs no engine, started on a worker thread while the window opens: the serializer metadata
/// of the UI package files, the configuration tables' rows and the first messages, which the main thread would
/// otherwise make on first use during the launch.
/// </summary>
public static class LaunchPreparation
{
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        UiPackage.PrepareReader();
        SerializeUtil.Prepare(TableRowLists());
        SerializeUtil.Prepare([typeof(C2S_reg_login), typeof(S2C_reg_login), typeof(OrbitCore.Data.EventCommonData)]);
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
