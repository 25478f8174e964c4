/*
 * Checks how views find a context, get their mediators and receive injected members, using a
 * headless world. The constructor clears the static first context, then creates and starts a
 * context that maps TestView to TestMediator; Dispose ends the world and clears the static again.
 * Tests add a view under the context view or outside it, and run a frame where registration waits
 * for the view to start. View and mediator both append to the view's Story, which gives the order
 * of their callbacks.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Mvcs;

public sealed class MediationTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists before the first
    /// GameObject is made.
    /// </summary>
    private readonly World _world = new(new HeadlessBackend());
    private readonly ContextView _root;
    private readonly TestContext _context;

    public MediationTests()
    {
        // firstContext is static, so one left from another test must be cleared before the new
        // context is created.
        Context.ResetFirstContext();
        _root = new GameObject("Context").AddComponent<ContextView>();
        _context = new TestContext(_root, c => c.mediationBinder.Bind<TestView>().To<TestMediator>());
        _context.Start();
    }

    public void Dispose()
    {
        _world.Dispose();
        Context.ResetFirstContext();
    }

    private static TestView AddView(Transform parent = null)
    {
        var go = new GameObject("Screen");
        // The parent must be set before the component is added: a view under the context view
        // registers in Awake, during AddComponent, and without the parent it would still be
        // outside.
        if (parent != null) go.Transform.SetParent(parent);
        return go.AddComponent<TestView>();
    }

    [Fact]
    public void A_view_outside_the_context_registers_when_it_starts_and_its_mediator_gets_the_view()
    {
        var view = AddView();
        Assert.False(view.registeredWithContext);
        Assert.Null(view.GetComponent<TestMediator>());

        _world.RunFrame();

        var mediator = view.GetComponent<TestMediator>();
        Assert.NotNull(mediator);
        Assert.Same(view, mediator.view);
        Assert.Same(_context.dispatcher, mediator.Bus);
        Assert.Same(_context.dispatcher, view.Bus);
        Assert.Same(_root, mediator.contextView);
        Assert.Same(_context, view.RegisteredContext);
        // "mediator awake with view" is absent because the mediator's Awake runs before its view
        // is injected.
        Assert.Equal(new[] { "view awake", "pre-register", "register" }, view.Story);
    }

    [Fact]
    public void A_view_under_the_context_view_registers_in_awake()
    {
        var view = AddView(_root.Transform);

        Assert.True(view.registeredWithContext);
        Assert.Same(view, view.GetComponent<TestMediator>()?.view);
        Assert.Equal(new[] { "view awake", "pre-register", "register" }, view.Story);

        _world.RunFrame();
        // The frame gives the view its start as well, which must not register it a second time and
        // add another mediator.
        Assert.Single(view.GetComponents<TestMediator>());
    }

    [Fact]
    public void Destroying_the_view_removes_it_and_its_mediator_hears_OnRemove()
    {
        var view = AddView();
        _world.RunFrame();

        EngineObject.Destroy(view.GameObject);
        _world.RunFrame();

        Assert.Equal("remove", view.Story[^1]);
        // The count catches a removal that is reported twice, which the check on the last line
        // alone would let through.
        Assert.Equal(1, view.Story.Count(s => s == "remove"));
        Assert.False(view.registeredWithContext);
        Assert.Empty(_context.mediationBinder.MediatorsOf(view));
    }

    [Fact]
    public void A_throwing_OnRegister_is_logged_and_the_next_mediator_still_registers()
    {
        using var log = new LogCapture();
        _context.mediationBinder.Bind<TestView>().To<ThrowingMediator>();
        _context.mediationBinder.Bind<TestView>().To<TestMediator>();

        var view = AddView(_root.Transform);

        Assert.Equal("register", view.Story[^1]);
        // The mediator whose OnRegister threw stays attached to the object; only the exception is
        // turned into a log entry.
        Assert.NotNull(view.GetComponent<ThrowingMediator>());
        Assert.True(log.ContainsPart("mediator broke", LogLevel.Error));
    }

    [Fact]
    public void With_no_context_a_view_warns_and_stays_unregistered()
    {
        using var log = new LogCapture();
        // The immediate form takes effect without a frame, so firstContext is already null when
        // the view is added and the view has no context to fall back on.
        EngineObject.DestroyImmediate(_root.GameObject);
        Assert.Null(Context.firstContext);

        var view = AddView();
        _world.RunFrame();

        Assert.False(view.registeredWithContext);
        Assert.Null(view.GetComponent<TestMediator>());
        Assert.True(log.ContainsPart("TestView", LogLevel.Warning));
    }

    [Fact]
    public void Start_maps_the_bindings_then_dispatches_the_start_event_once()
    {
        var journal = new CommandJournal();
        // The callback runs inside Start, so the journal and the command are bound before the
        // start event is dispatched.
        var context = new TestContext(null, c =>
        {
            c.injectionBinder.Bind<CommandJournal>().ToValue(journal);
            c.commandBinder.Bind(ContextEvent.StartEvent).To<RecordCommand>();
        });
        context.dispatcher.AddListener(ContextEvent.StartEvent, evt => journal.Lines.Add("listener"));

        context.Start();
        // The second call must do nothing: a repeated Start would raise MapCalls to 2 and add two
        // more lines.
        context.Start();

        Assert.Equal(1, context.MapCalls);
        Assert.Equal(new[] { "RecordCommand", "listener" }, journal.Lines);
        // A later context does not take over the role of first context.
        Assert.Same(_context, Context.firstContext);
    }

    [Fact]
    public void The_core_objects_are_offered_to_injection()
    {
        var binder = _context.injectionBinder;

        // The test's callback binds only a mediator, so these objects must have been bound by the
        // context itself.
        Assert.Same(_context.dispatcher, binder.GetInstance<EventBus>());
        Assert.Same(_context.commandBinder, binder.GetInstance<CommandBinder>());
        Assert.Same(_context.mediationBinder, binder.GetInstance<MediationBinder>());
        Assert.Same(binder, binder.GetInstance<InjectionBinder>());
        Assert.Same(_root, binder.GetInstance<ContextView>());
        Assert.Same(_context, _root.context);
        Assert.Same(_context, Context.firstContext);
    }
}
