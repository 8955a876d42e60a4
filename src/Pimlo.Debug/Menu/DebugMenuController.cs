using Package.Core;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The debug menu: rows of tabs over one page at a time.</summary>
public sealed class DebugMenuController : Component
{
    private const int TabsPerRow = 3;

    private readonly List<DebugPageDefinition> _pageDefinitions = [];
    private readonly List<DebugTabPresenterBase> _tabInstances = [];
    [Authored] private SceneObject _contentParent = null!;
    [Authored] private SceneObject _pagesParent = null!;
    [Authored] private LayoutRect _nodeParent = null!;
    [Authored] private Template _tabNodeTemplate = null!;
    [Authored] private Template _tabTemplate = null!;
    [Authored] private Button _closeButton = null!;
    [Inject] private DiContainer _diContainer = null!;
    [Inject] private IOperations _operations = null!;
    private DebugPagePresenterBase? _activePage;

    /// <summary>How many tools' screens the menu stands aside for, and whether it opens again after them.</summary>
    private int _asides;

    private bool _comesBack;

    /// <summary>Held while the menu is open, so that nothing such as an advert break comes over it.</summary>
    private IDisposable? _open;

    /// <summary>Builds the pages that are not hidden, and selects the first.</summary>
    public void SetupPages(IEnumerable<Template> definitions)
    {
        var shown = definitions.Where(page => !page.Build().Get<DebugPageDefinition>().HidePage);
        foreach (var pages in shown.Chunk(TabsPerRow))
        {
            var row = _tabNodeTemplate.Instantiate(_contentParent);
            foreach (var page in pages)
                AddTab(row, AddPage(page));
        }

        // The menu stands as tall as its tallest page, and each page's panel hangs from its top, so that the tabs
        // stay under the pointer from page to page.
        if (_pageDefinitions.Count > 0)
            Owner.Rect.Size = Owner.Rect.Size with { Y = _pageDefinitions.Max(PanelHeight) };

        if (_tabInstances is [var first, ..])
            OnTabClick(first);
    }

    /// <summary>Opens or closes the menu; while it stands aside, says whether it comes back.</summary>
    public void Activate()
    {
        if (_asides > 0)
        {
            _comesBack = !_comesBack;
            return;
        }

        if (!Owner.Active)
            _activePage?.RefreshView();
        SetActive(!Owner.Active);
    }

    /// <summary>Steps out of the way of screens that a tool opens, and comes back after them if it was open.</summary>
    public async Task Aside(Func<Task> screens)
    {
        if (_asides++ == 0)
            (_comesBack, Owner.Active) = (Owner.Active, false);
        try
        {
            await screens();
        }
        finally
        {
            if (--_asides == 0 && _comesBack && !IsDestroyed)
                Activate();
        }
    }

    public void SetActive(bool active) => Owner.Active = active;

    protected override void Created() => _closeButton.Clicked += () => SetActive(false);

    protected override void Activated() => _open ??= _operations.Add();

    protected override void Deactivated()
    {
        _open?.Dispose();
        _open = null;
    }

    private DebugPageDefinition AddPage(Template template)
    {
        var definition = _diContainer.Instantiate(template, _pagesParent).Get<DebugPageDefinition>();
        definition.Presenter.ActivatePage(false);
        definition.Presenter.Index = _pageDefinitions.Count;
        definition.Presenter.InitializeOnStart();
        _pageDefinitions.Add(definition);
        return definition;
    }

    private void AddTab(SceneObject row, DebugPageDefinition page)
    {
        var tab = _tabTemplate.Instantiate(row).Get<DebugTabPresenterBase>();
        tab.SetupText(page.PageType.ToString());
        tab.Index = page.Presenter.Index;
        tab.OnClick += OnTabClick;
        _tabInstances.Add(tab);
    }

    private void OnTabClick(DebugTabPresenterBase tab)
    {
        EnableTab(tab);
        EnablePage(tab.Index);
        EnableFullPage(tab.Index);
    }

    private void EnableTab(DebugTabPresenterBase selected) =>
        _tabInstances.ForEach(tab => tab.SetSelect(tab == selected));

    private void EnablePage(int index)
    {
        _activePage?.ActivatePage(false);
        _activePage = _pageDefinitions[index].Presenter;
        _activePage.ActivatePage(true);
        _activePage.RefreshView();
    }

    private void EnableFullPage(int index) => _nodeParent.Size = new Vector2(0, PanelHeight(_pageDefinitions[index]));

    private static float PanelHeight(DebugPageDefinition page) => Display.ReferenceSize.Y * page.HeightShare;
}
