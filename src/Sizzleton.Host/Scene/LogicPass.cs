namespace Sizzleton.Host.Scene;

/// <summary>
/// The frame's component updates for a stage nobody watches: the components with logic per frame, in the order the
/// tree walk visits them, held as one flat list that is collected again only when the trees' updating parts change.
/// Presentational components run their unseen update instead, and only those that have one are listed.
/// </summary>
internal sealed class LogicPass
{
    private readonly Node[] roots;
    private readonly long[] versions;
    private readonly List<Component> components = [];
    private bool collected;

    public LogicPass(params Node[] roots)
    {
        this.roots = roots;
        versions = new long[roots.Length];
    }

    /// <summary>How many components the last collection listed.</summary>
    public int Count => components.Count;

    public void Run(float elapsedSeconds)
    {
        if (!collected || Changed())
        {
            Collect();
        }

        // A component shown during the pass starts with the next frame; one hidden or destroyed is passed over.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.RestsUnseen)
            {
                component.UpdateUnseen(elapsedSeconds);
            }
        }
    }

    private bool Changed()
    {
        for (var i = 0; i < roots.Length; i++)
        {
            if (roots[i].StructureVersion != versions[i])
            {
                return true;
            }
        }

        return false;
    }

    private void Collect()
    {
        components.Clear();
        for (var i = 0; i < roots.Length; i++)
        {
            versions[i] = roots[i].StructureVersion;
            roots[i].CollectUnseenUpdates(components);
        }

        collected = true;
    }
}
