namespace Gatewise.Engine.Scene;

/// <summary>The root objects of the running scene, in creation order (which is also draw order).</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal string Name { get; set; } = "Main";

    /// <summary>The objects without a parent, in the order they joined the scene (drawn in that order, the last on top).</summary>
    public ListView<SceneObject> Roots => new(_roots);

    /// <summary>
    /// Finds an active object by name, or by a path whose first part is a root's name
    /// ("BackGround/Canvas/ContentNode"). Inactive objects are not found.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var root in _roots)
            {
                if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.SceneObject.ActiveInHierarchy)
                    {
                        return t.SceneObject;
                    }
                }
            }

            return null;
        }

        foreach (var root in _roots)
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every object of the scene, active or not: what a leak makes grow.</summary>
    public int CountObjects()
    {
        var count = 0;
        foreach (var root in _roots)
        {
            count += CountTree(root.Transform);
        }

        return count;
    }

    /// <summary>An object and everything under it.</summary>
    public static int CountTree(Transform t)
    {
        var count = 1;
        for (var i = 0; i < t.ChildCount; i++)
        {
            count += CountTree(t.GetChild(i));
        }

        return count;
    }

    /// <summary>Destroys every root that does not survive scene changes.</summary>
    public void Clear()
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.Persistent)
            {
                SceneObject.Destroy(root);
            }
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            var found = FindActive(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
