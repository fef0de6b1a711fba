namespace OrbitCore;

/// <summary>The kind of object a <see cref="ReferenceCollectorData"/> entry refers to.</summary>
public enum ReferenceCollectorType
{
    SceneObject,
    Transform,
    Rigidbody,
    BoxCollider,
    Rigidbody2D,
    BoxCollider2D,
    MeshFilter,
    MeshRenderer,
    SpriteRenderer,
    Animator,
    SkeletonAnimation,
}
