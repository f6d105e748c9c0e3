using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Forms;

/// <summary>
/// Opens forms by template asset path into display groups and closes them. An open completes on a later frame
/// (the template loads first); its serial id is known at once, so it can be closed while still loading.
/// </summary>
public sealed class FormManager
{
    private readonly ResourceManager resources;
    private readonly Node uiRoot;
    private readonly ILogger logger;
    private readonly Dictionary<string, UIGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<UIFormLogic>> logicFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> loading = [];
    private int lastSerialId;

    // The groups by depth, made again only when a group is added: every frame walks them.
    private UIGroup[] groupsByDepth = [];

    public FormManager(ResourceManager resources, RoutineScheduler routines, Node uiRoot, ILogger<FormManager> logger)
    {
        this.resources = resources;
        Routines = routines;
        this.uiRoot = uiRoot;
        this.logger = logger;
    }

    public event EventHandler<OpenUIFormSuccessEventArgs>? OpenUIFormSuccess;

    public event EventHandler<OpenUIFormFailureEventArgs>? OpenUIFormFailure;

    public event EventHandler<CloseUIFormCompleteEventArgs>? CloseUIFormComplete;

    public RoutineScheduler Routines { get; }

    /// <summary>The groups from the lowest depth up, as a list that a frame can walk by index without allocating.</summary>
    public IReadOnlyList<UIGroup> UIGroups => groupsByDepth;

    public int UIGroupCount => groups.Count;

    /// <summary>Adds a display layer; groups of greater depth draw above. False when the name is taken.</summary>
    public bool AddUIGroup(string name, int depth)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (groups.ContainsKey(name))
        {
            return false;
        }

        var root = new Node(name);
        var index = groups.Values.Count(g => g.Depth <= depth);
        uiRoot.InsertChild(index, root);
        groups.Add(name, new UIGroup(name, depth, root));
        groupsByDepth = [.. groups.Values.OrderBy(g => g.Depth)];
        return true;
    }

    public bool HasUIGroup(string name) => groups.ContainsKey(name);

    public UIGroup? GetUIGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Names the logic class of the form whose template lives at <paramref name="assetName"/>.</summary>
    public void RegisterLogic(string assetName, Func<UIFormLogic> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        if (!logicFactories.TryAdd(assetName, create))
        {
            throw new InvalidOperationException($"A form logic is already registered for '{assetName}'.");
        }
    }

    public void RegisterLogic<TLogic>(string assetName)
        where TLogic : UIFormLogic, new() => RegisterLogic(assetName, () => new TLogic());

    /// <summary>
    /// Starts opening a form and returns its serial id. The form opens on a later frame with a success event, or a
    /// failure event follows (an unknown group, a template or logic that is missing).
    /// </summary>
    public int OpenUIForm(string assetName, string groupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        var serialId = ++lastSerialId;
        if (!groups.TryGetValue(groupName, out var group))
        {
            var message = $"UI group '{groupName}' does not exist.";
            resources.Post(() => Fail(serialId, assetName, groupName, message, userData));
            return serialId;
        }

        loading.Add(serialId, assetName);
        resources.LoadTemplate(
            assetName,
            priority,
            template => OnTemplateLoaded(serialId, template, group, pauseCoveredUIForm, userData),
            error =>
            {
                if (loading.Remove(serialId))
                {
                    Fail(serialId, assetName, groupName, error, userData);
                }
            });
        return serialId;
    }

    public bool IsLoadingUIForm(int serialId) => loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string assetName) => loading.ContainsValue(assetName);

    public IEnumerable<int> LoadingUIFormSerialIds => loading.Keys;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public UIFormLogic? GetUIForm(int serialId)
    {
        foreach (var group in groups.Values)
        {
            if (group.GetForm(serialId) is { } form)
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>The topmost open form of that asset, looking through the groups from the highest.</summary>
    public UIFormLogic? GetUIForm(string assetName)
    {
        for (var i = groupsByDepth.Length - 1; i >= 0; i--)
        {
            if (groupsByDepth[i].GetForm(assetName) is { } form)
            {
                return form;
            }
        }

        return null;
    }

    public IEnumerable<UIFormLogic> GetUIForms(string assetName) => AllLoadedUIForms.Where(f => f.AssetName == assetName);

    public IEnumerable<UIFormLogic> AllLoadedUIForms => UIGroups.SelectMany(g => g.Forms).ToArray();

    /// <summary>Closes an open form, or abandons one still loading (it will never open).</summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (loading.Remove(serialId))
        {
            return;
        }

        var form = GetUIForm(serialId);
        if (form is null)
        {
            logger.LogWarning("Can not find UI form '{0}' to close.", serialId);
            return;
        }

        CloseUIForm(form, userData);
    }

    public void CloseUIForm(UIFormLogic form, object? userData = null) => Close(form, false, userData);

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        foreach (var form in AllLoadedUIForms)
        {
            if (form.Available)
            {
                Close(form, false, userData);
            }
        }
    }

    public void CloseAllLoadingUIForms() => loading.Clear();

    /// <summary>Brings an open form back to the top of its group.</summary>
    public void RefocusUIForm(UIFormLogic form, object? userData = null)
    {
        var group = form.Group;
        group.MoveToTop(form);
        form.OnRefocus(userData);
        group.Refresh();
    }

    public void Update(GameTime time)
    {
        foreach (var group in groupsByDepth)
        {
            group.Update(time.DeltaTime, time.RealDeltaTime);
        }
    }

    /// <summary>Closes every form as the process ends, telling each that it is a shutdown.</summary>
    public void Shutdown()
    {
        loading.Clear();
        foreach (var form in AllLoadedUIForms)
        {
            Close(form, true, null);
        }
    }

    private void OnTemplateLoaded(int serialId, Template template, UIGroup group, bool pauseCovered, object? userData)
    {
        // Closed while its template was loading.
        if (!loading.Remove(serialId, out var assetName))
        {
            return;
        }

        if (!logicFactories.TryGetValue(assetName, out var create))
        {
            Fail(serialId, assetName, group.Name, $"No form logic is registered for '{assetName}'.", userData);
            return;
        }

        Node root;
        UIFormLogic form;
        try
        {
            root = template.Instantiate();
            form = create();
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "UI form '{0}' failed to build.", assetName);
            Fail(serialId, assetName, group.Name, $"UI form '{assetName}' failed to build: {exception.Message}", userData);
            return;
        }

        form.Bind(this, serialId, assetName, group, pauseCovered, root);
        group.AddOnTop(form);
        form.OnInit(userData);
        form.OnOpen(userData);
        group.Refresh();
        OpenUIFormSuccess?.Invoke(this, new OpenUIFormSuccessEventArgs(form, userData));
    }

    private void Close(UIFormLogic form, bool isShutdown, object? userData)
    {
        if (!form.Available)
        {
            logger.LogWarning("UI form '{0}' ({1}) is not open and cannot be closed.", form.AssetName, form.SerialId);
            return;
        }

        var group = form.Group;
        var serialId = form.SerialId;
        group.Remove(form);
        form.OnClose(isShutdown, userData);
        form.ReleaseTree();
        group.Refresh();
        CloseUIFormComplete?.Invoke(this, new CloseUIFormCompleteEventArgs(serialId, form.AssetName, group, userData));
    }

    private void Fail(int serialId, string assetName, string groupName, string message, object? userData)
    {
        logger.LogError("Open UI form '{0}' failure: {1}", assetName, message);
        OpenUIFormFailure?.Invoke(this, new OpenUIFormFailureEventArgs(serialId, assetName, groupName, message, userData));
    }
}
