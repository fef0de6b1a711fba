using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Gui;
using Engine.Platform;
using Engine.Profiling;
using Engine.Routines;

namespace OrbitCore;

/// <summary>
/// Records a five-second binary profiler log to "Profiler/" under the persistent data folder: a five-second
/// countdown, five seconds of recording under a second countdown, then the saved path (or the failure) for ten
/// seconds. Add <see cref="ProfilerDumpView"/> to <see cref="Holder"/> to run it.
/// </summary>
public static class ProfilerOfflineDostorer
{
    public const string HolderName = "[ProfilerOfflineDostorer]";
    public const string FolderName = "Profiler";

    private static SceneObject? holder;
    private static EngineHost? holderHost;

    /// <summary>The object kept across scene loads that carries the dump views of the current host.</summary>
    public static SceneObject Holder
    {
        get
        {
            if (holder is null || holder.IsDestroyed || !ReferenceEquals(holderHost, EngineHost.Current))
            {
                holder = new SceneObject(HolderName);
                holder.KeepAcrossSceneLoads();
                holderHost = EngineHost.Current;
            }
            return holder;
        }
    }

    /// <summary>The dump's file name for <paramref name="time"/>, with 24-hour hours so that dumps never share a name within a day.</summary>
    public static string DumpFileName(DateTime time) =>
        "ProfilerDostorer_" + time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".log";

    /// <summary>Runs one dump and then removes itself; shows its progress as a large label.</summary>
    public sealed class ProfilerDumpView : Component
    {
        public const string StartText = "<color=blue>{0}s后开始保存Profiler日志</color>";
        public const string StopText = "<color=red>{0}s后结束保存Profiler日志</color>";
        public const string SavedText = "保存完毕:{0}";
        public const string FailedText = "保存失败:{0}";

        private static readonly WaitForSeconds OneSecond = new(1f);
        private static readonly WaitForSeconds TenSeconds = new(10f);

        private string text = "";

        public string Text => text;

        /// <summary>The file written by the dump, once recording started.</summary>
        public string? File { get; private set; }

        /// <summary>True once the file was written and closed.</summary>
        public bool Saved { get; private set; }

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            for (int counter = 5; counter >= 1; counter--)
            {
                text = string.Format(StartText, counter);
                yield return OneSecond;
            }

            File = Application.PersistentDataPath + "/" + FolderName + "/" + DumpFileName(DateTime.Now);
            bool started = BeginRecording(File);

            for (int counter = 5; counter >= 1; counter--)
            {
                text = string.Format(StopText, counter);
                yield return OneSecond;
            }

            Profiler.EnableBinaryLog = false;
            Saved = started && IsWritten(File);
            if (Saved) text = string.Format(SavedText, File);
            else
            {
                text = string.Format(FailedText, File);
                LogUtil.LogError("[ProfilerOfflineDostorer]The profiler log was not written: " + File);
            }
            yield return TenSeconds;
            SceneObject.Destroy(this);
        }

        private static bool BeginRecording(string file)
        {
            try { Directory.CreateDirectory(Path.GetDirectoryName(file)!); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogUtil.LogError("[ProfilerOfflineDostorer]Cannot create the profiler folder: " + e.Message);
                return false;
            }
            Profiler.LogFile = file;
            Profiler.Enabled = true;
            Profiler.EnableBinaryLog = true;
            return Profiler.IsRecording;
        }

        private static bool IsWritten(string file)
        {
            try { return new FileInfo(file) is { Exists: true, Length: > 0 }; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        }

        protected override void OnGUI() => GuiLayout.Label("<size=50>" + text + "</size>");
    }
}
