namespace OrbitCore;

/// <summary>The entity a <see cref="BaseMonoComponent"/> stands for; nothing fills it here.</summary>
public abstract class BaseEntity
{
    public int entityId;
    public string? entityName;
}
