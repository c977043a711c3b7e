namespace Engine;

/// <summary>What one slice made: the object that was cut and its pieces (new objects, under the same parent it had).</summary>
public sealed class SpriteSliceResult
{
    internal SpriteSliceResult(GameObject slicedObject, List<GameObject> childObjects)
    {
        SlicedObject = slicedObject;
        ChildObjects = childObjects;
    }

    public GameObject SlicedObject { get; }
    public List<GameObject> ChildObjects { get; }
}
