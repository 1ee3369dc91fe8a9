// One triangle over the whole view at the far plane, coloured by how high each pixel looks.

VARYING vec3 vDirection;

#ifdef VERTEX
uniform vec3 uForward;
uniform vec3 uRight;
uniform vec3 uUp;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    vDirection = uForward + uRight * corner.x + uUp * corner.y;
    gl_Position = vec4(corner, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform vec3 uSkyColor;
uniform vec3 uHorizonColor;
out vec4 pixel;

void main()
{
    float low = 1.0 - clamp(normalize(vDirection).y * 2.0, 0.0, 1.0);
    pixel = vec4(mix(uSkyColor, uHorizonColor, low * low), 1.0);
}
#endif
