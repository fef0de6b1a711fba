/*
 * Joins a timer's id and two integers with a nullable tagged payload.
 */
namespace ProjectApp.Protocol;

/// <summary>A server timer.</summary>
public sealed class TimerData
{
    public string? id;
    public int timeout;
    public int elapsed;
    public TimerCallBackData? data;
}
