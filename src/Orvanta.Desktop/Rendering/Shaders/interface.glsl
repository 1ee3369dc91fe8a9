// The kept picture of the interface: plain, it clears tiles of it to transparent at a depth that marks them for
// drawing; textured, it lays those tiles of the picture, which is as large as the view, over the screen.

#ifdef VERTEX
layout(location = 0) in vec2 aCorner;
uniform float uDepth;

void main()
{
    gl_Position = vec4(aCorner * 2.0 - 1.0, uDepth, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D uTexture;
uniform ivec2 uOrigin; // of the view on the screen
out vec4 pixel;

void main()
{
#ifdef TEXTURED
    pixel = texelFetch(uTexture, ivec2(gl_FragCoord.xy) - uOrigin, 0);
#else
    pixel = vec4(0.0);
#endif
}
#endif
