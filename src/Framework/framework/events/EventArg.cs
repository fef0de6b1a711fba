namespace OrbitCore;

/// <summary>An event of an <see cref="EventNode"/>; a listener sets <see cref="stopped"/> to keep it from the listeners after it.</summary>
public class EventArg
{
    public bool stopped;
    public string name;

    public EventArg(string name) => this.name = name;
}
