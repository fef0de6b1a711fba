namespace Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No response: the host could not be reached or resolved, the request timed out or was aborted.</summary>
    ConnectionError,
    /// <summary>The server answered with an HTTP error status (400 or above).</summary>
    ProtocolError,
    /// <summary>The response arrived but could not be processed (a texture that does not decode).</summary>
    DataProcessingError,
}
