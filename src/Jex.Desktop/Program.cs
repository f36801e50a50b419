using Jex.Desktop;

var options = new DesktopOptions();
options.Command.SetAction(arguments => DesktopApp.Run(options, arguments));
return options.Command.Parse(args).Invoke();
