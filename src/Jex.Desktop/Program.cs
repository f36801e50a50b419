using Jex.Desktop;

// Before any other thread allocates, since the allocator's heaps, once made, are kept.
NativeHeap.Tune();

var options = new DesktopOptions();
options.Command.SetAction(arguments => DesktopApp.Run(options, arguments));
return options.Command.Parse(args).Invoke();
