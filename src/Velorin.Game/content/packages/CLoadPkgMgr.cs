namespace Velorin.Game.Content;

/// <summary>Turns a package id into its payload: the built-in package of that name, or else the bundle in lower case.</summary>
public static class CLoadPkgMgr
{
    private static readonly Dictionary<string, CLoadPkg> loadpkgs = [];

    private static AssetBundleManagerUI Manager => CGlobalMgr.AssetBundleManagerUI;

    /// <summary>The payload of a built-in package, at once; null when there is none of that name.</summary>
    /// <exception cref="InvalidCastException">The payload is of another type.</exception>
    public static T? get<T>(string name)
        where T : Asset => (T?)Resources.FindArchive(name)?.Load<CLoadPkg>(name, ContentFormat.Instance)?.m_object;

    public static void UnloadLoadPkg(string id)
    {
        if (loadpkgs.Remove(id))
        {
            Manager.Unload(id.ToLowerInvariant());
        }
    }

    public static void UnloadAllLoadPkg()
    {
        foreach (string id in loadpkgs.Keys.ToList())
        {
            UnloadLoadPkg(id);
        }
    }

    /// <summary>Loads a package on the hub, so that the payload (null after a failure) is delivered even if the caller has gone.</summary>
    public static Steps LoadOnHub<T>(string id, Action<T?> deliver)
        where T : Asset
    {
        yield return Manager.Run(Load());

        Steps Load()
        {
            var load = new CLoadPkgAsynOp<T>();
            yield return Wait.For(load.getAsyn(id, autounload: true));
            deliver(load.obj);
        }
    }

    /// <summary>One asynchronous load: run <see cref="getAsyn"/> to its end, then read <see cref="obj"/>.</summary>
    public sealed class CLoadPkgAsynOp<T>
        where T : Asset
    {
        /// <summary>The payload; null after any failure, a payload of another type included.</summary>
        public T? obj;

        /// <param name="id">The package id; nothing is loaded for an empty one.</param>
        /// <param name="autounload">False keeps the package until it is unloaded; true leaves the payload to the caller alone.</param>
        public Steps getAsyn(string? id, bool autounload)
        {
            if (string.IsNullOrEmpty(id))
            {
                yield break;
            }

            var holder = new AssetBundleManagerUI.LoadClass<CLoadPkg>();
            yield return Wait.For(LoadBuiltIn(id, holder));
            if (holder.obj is null)
            {
                yield return Wait.For(LoadBundle(id.ToLowerInvariant(), holder));
            }

            if (holder.obj is not { } record)
            {
                yield break;
            }

            // Whoever asks for a picture is about to show it; whoever asks for any asset is only filling the cache.
            if (typeof(T) == typeof(Sprite) && record.m_object is Sprite picture)
            {
                yield return picture.Texture.DecodeAhead();
            }

            obj = record.m_object as T;
            if (!autounload)
            {
                loadpkgs[id] = record;
            }
        }

        private static Steps LoadBuiltIn(string id, AssetBundleManagerUI.LoadClass<CLoadPkg> holder)
        {
            var load = Resources.FindArchive(id)?.LoadAsync(id, typeof(CLoadPkg), ContentFormat.Instance);
            yield return Wait.NextFrame;
            if (load is null)
            {
                yield break;
            }

            yield return load;
            holder.obj = load.IsCompletedSuccessfully ? load.Outcome() as CLoadPkg : null;
            if (load.Exception is { } failure)
            {
                Log.Error($"{id} {failure.GetBaseException().Message}");
            }
        }

        private static Steps LoadBundle(string name, AssetBundleManagerUI.LoadClass<CLoadPkg> holder)
        {
            yield return Manager.Run(Manager.LoadAync(name, name, holder));
            if (holder.obj is null)
            {
                Log.Info($"The bundle {name} gave no package.");
            }
        }
    }
}
