namespace Velmora.Client;

/// <summary>Adds <c>WebSocketCloseCode.FromStatus</c>.</summary>
public static class WebSocketCloseCodes
{
    extension(WebSocketCloseCode)
    {
        /// <summary>The status when it is one of the known codes, otherwise <see cref="WebSocketCloseCode.Undefined"/>.</summary>
        public static WebSocketCloseCode FromStatus(int status) =>
            status >= 0 && status <= ushort.MaxValue && Enum.IsDefined((WebSocketCloseCode)(ushort)status)
                ? (WebSocketCloseCode)(ushort)status
                : WebSocketCloseCode.Undefined;
    }
}
