namespace Lawnguard.Engine;

/// <summary>
/// The first component of a type on an object (as <see cref="SceneObject.GetComponent{T}"/> finds
/// it), kept until the object's component list changes or another object is asked about: for a
/// look-up made every frame on the same object. Keep it in a field and call <see cref="Of"/> on the field.
/// </summary>
public struct KeptComponent<T> where T : class
{
    private SceneObject? _owner;
    private int _version;
    private T? _found;

    public T? Of(SceneObject owner)
    {
        if (!ReferenceEquals(owner, _owner) || owner.ComponentVersion != _version)
        {
            _owner = owner;
            _version = owner.ComponentVersion;
            _found = owner.GetComponent<T>();
        }
        return _found;
    }
}
