global using Qirvane.Journeys;
global using Xunit;
