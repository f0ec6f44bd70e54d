namespace Krvl.Engine;

/// <summary>Building and searching trees of objects. Searches include hidden objects.</summary>
public static class SceneTree
{
    extension(SceneObject self)
    {
        /// <summary>Adds the components and returns the object, so that a tree can be written as one expression.</summary>
        public SceneObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                self.Add(component);
            return self;
        }

        /// <summary>Adds the children and returns the object.</summary>
        public SceneObject Holding(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                self.Add(child);
            return self;
        }

        /// <summary>Sets the local pose and returns the object.</summary>
        public SceneObject At(Vector3 position, Quaternion? rotation = null)
        {
            self.LocalPosition = position;
            self.LocalRotation = rotation ?? self.LocalRotation;
            return self;
        }

        /// <summary>Puts the object and all below it on a layer, and returns it.</summary>
        public SceneObject OnLayer(Layer layer)
        {
            foreach (var each in self.Tree())
                each.Layer = layer;
            return self;
        }

        /// <summary>The object and all below it, parents before their children.</summary>
        public IEnumerable<SceneObject> Tree()
        {
            var pending = new Stack<SceneObject>([self]);
            while (pending.TryPop(out var next))
            {
                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    pending.Push(next.Children[i]);
            }
        }

        public bool IsWithin(SceneObject ancestor) => self == ancestor || (self.Parent?.IsWithin(ancestor) ?? false);

        /// <summary>The direct child with exactly that name.</summary>
        public SceneObject? Child(string name) => self.Children.FirstOrDefault(child => child.Name == name);

        /// <summary>The first such component on this object or the nearest ancestor that has one.</summary>
        public T? Above<T>()
            where T : class => self.Get<T>() ?? self.Parent?.Above<T>();

        /// <summary>The first such component on this object or below it.</summary>
        public T? Below<T>()
            where T : class => self.AllBelow<T>().FirstOrDefault();

        public IEnumerable<T> AllBelow<T>()
            where T : class => self.Tree().SelectMany(each => each.Components.OfType<T>());

        /// <summary>A component that the object is built to have.</summary>
        public T Require<T>()
            where T : class =>
            self.Get<T>() ?? throw new InvalidOperationException($"'{self.Name}' has no {typeof(T).Name}.");
    }
}
