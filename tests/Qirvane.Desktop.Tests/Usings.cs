global using Qirvane.Testing.Window;
global using Xunit;
