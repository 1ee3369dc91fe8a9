// Puts the colour and depth of kept scenery back in some tiles of the view, with the shadows of whatever moves; with
// COLORONLY, the colour alone. The kept picture is as large as the view, so each pixel reads the texel at its own
// place: on software GL that spares interpolating a coordinate for every pixel.

#ifdef SHADOWED
VARYING vec4 vShadowAtMiddle; // where in the shadow map the pixel would lie at depth 0
uniform mat4 uViewToMap;
#endif

#ifdef VERTEX
layout(location = 0) in vec2 aCorner;

void main()
{
    gl_Position = vec4(aCorner * 2.0 - 1.0, 0.0, 1.0);
#ifdef SHADOWED
    vShadowAtMiddle = uViewToMap * gl_Position;
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2D uTexture; // a: how much of the pixel's light a shadow could take, as mesh.glsl records it
uniform sampler2D uDepth;
uniform sampler2DShadow uShadowMap;
uniform sampler2DShadow uSceneryShadowMap;
uniform vec3 uToSun;
uniform vec3 uSunColor;
uniform vec3 uShadeColor;
uniform ivec2 uOrigin; // of the view in the buffer drawn into
out vec4 pixel;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy) - uOrigin;
    vec4 kept = texelFetch(uTexture, at, 0);
#ifndef COLORONLY
    float depth = texelFetch(uDepth, at, 0).r;
#endif
#ifdef SHADOWED
    vec4 place = vShadowAtMiddle + uViewToMap[2] * (depth * 2.0 - 1.0);
    vec3 inMap = place.xyz / place.w * 0.5 + 0.5;
    // What moves takes its share of the sun that the scenery let through. Where the scenery's shadow seems whole,
    // which a lookup beside a lit wall may find, the kept picture knows best.
    float sceneryLets = textureLod(uSceneryShadowMap, inMap, 0.0);
    float left = sceneryLets > 0.0 ? min(textureLod(uShadowMap, inMap, 0.0) / sceneryLets, 1.0) : 1.0;

    // The two tones that mesh.glsl gives to level ground. A glowing surface has recorded less sun, so the same sum
    // darkens it less, and not at all where it glows fully.
    vec3 shade = uShadeColor * (1.08 + 0.07 * uToSun.y);
    vec3 sun = uSunColor * (0.85 + 0.2 * uToSun.y);
    kept.rgb *= mix(shade, sun, kept.a * left) / max(mix(shade, sun, kept.a), 0.001);
#endif
    pixel = vec4(kept.rgb, 1.0);
#ifndef COLORONLY
    gl_FragDepth = depth;
#endif
}
#endif
