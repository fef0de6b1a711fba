using GameServer.Bench;

// dotnet run -c Release --project bench/GameServer.Bench [-- runs]
//   the in-process server's cold start (first start on an empty data folder, and a start over existing files) and
//   its resident memory beside a bare process, each in fresh processes, as medians. In a child, BENCH_SMAPS=FILE
//   keeps its /proc/self/smaps and BENCH_LIST_ASSEMBLIES=1 lists its loaded assemblies on stderr.
if (args.Length >= 2 && args[0] == "--child") return ColdStart.RunChild(args[1], args.Length > 2 ? args[2] : null);
return ColdStart.Run(args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 7);
